using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Compiles the game's own code on background threads while the window opens, so the first frames of play do not stop
/// to compile each method the first time it runs (frames of tens of milliseconds otherwise). The game's assemblies are
/// the entry assembly and those it references, directly or not, whose names start as the entry's does. Generic code,
/// which compiles per use, is left to the runtime.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts the compilation and returns at once; what fails to compile is skipped (the runtime compiles it when it runs).</summary>
    public static void Start()
    {
        if (Assembly.GetEntryAssembly() is not { } entry)
        {
            return;
        }

        var prefix = entry.GetName().Name is { } name && name.Contains('.') ? name[..name.IndexOf('.')] : "Hearthline";
        var thread = new Thread(() => Compile(GameAssemblies(entry, prefix)))
        {
            IsBackground = true,
            Name = "Code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    private static List<Assembly> GameAssemblies(Assembly entry, string prefix)
    {
        var found = new List<Assembly> { entry };
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var reference in found[i].GetReferencedAssemblies())
            {
                if (reference.Name is { } name && name.StartsWith(prefix, StringComparison.Ordinal) && !found.Exists(a => a.GetName().Name == name))
                {
                    try
                    {
                        found.Add(Assembly.Load(reference));
                    }
                    catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                    {
                        // Not there: nothing to compile ahead.
                    }
                }
            }
        }

        return found;
    }

    private static void Compile(List<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }

            foreach (var type in types)
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    {
                        continue;
                    }

                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
                    {
                        // The runtime compiles it when it first runs.
                    }
                }
            }
        }
    }
}
