using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Hearthline.Engine.Loop;

namespace Morvex.StringUtils.Format;

/// <summary>
/// The map from format key to handler, built from the <see cref="RegisterCustomFormatHandlerAttribute"/>s of the loaded code modules:
/// at start-up stage 4, or on first lookup when that comes earlier. Each engine runtime builds it anew.
/// </summary>
public static class ExtendedFormatUtils
{
    private static Dictionary<string, IFormatHandler>? formatHandlers;

    static ExtendedFormatUtils()
    {
        EngineRuntime.RegisterReset(() => formatHandlers = null);
    }

    /// <summary>Whether the map has been built for this runtime.</summary>
    internal static bool HasFormatHandlers => formatHandlers is not null;

    /// <summary>Registers the map's build with the engine's start-up stage 4; the game calls it once per runtime, before boot.</summary>
    public static void RegisterStartupHook()
        => StartupHooks.Register(StartupStage.AfterFirstScene, nameof(ExtendedFormatUtils), SetFormatHandlersIfNeeded);

    /// <summary>The handler registered for <paramref name="formatKey"/>.</summary>
    public static bool TryGetFormatHandler(string formatKey, [MaybeNullWhen(false)] out IFormatHandler formatHandler)
    {
        SetFormatHandlersIfNeeded();
        return formatHandlers!.TryGetValue(formatKey, out formatHandler);
    }

    /// <summary>Builds the map unless it is built already.</summary>
    public static void SetFormatHandlersIfNeeded()
    {
        if (formatHandlers is null)
        {
            SetCustomFormatHandlers();
        }
    }

    /// <summary>
    /// Builds the map: one handler, made with its parameterless constructor, per attribute whose key is not blank and whose type
    /// is a handler. Two attributes with one key are a build error.
    /// </summary>
    public static void SetCustomFormatHandlers()
    {
        var handlers = new Dictionary<string, IFormatHandler>();
        foreach (var module in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var attribute in module.GetCustomAttributes<RegisterCustomFormatHandlerAttribute>())
            {
                if (!string.IsNullOrWhiteSpace(attribute.FormatKey) && typeof(IFormatHandler).IsAssignableFrom(attribute.FormatHandlerType))
                {
                    handlers.Add(attribute.FormatKey, (IFormatHandler)Activator.CreateInstance(attribute.FormatHandlerType)!);
                }
            }
        }

        formatHandlers = handlers;
    }
}
