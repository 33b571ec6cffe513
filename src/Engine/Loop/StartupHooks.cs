using Hearthline.Engine.Diagnostics;

namespace Hearthline.Engine.Loop;

/// <summary>
/// The explicit, ordered list of start-up hooks per stage. Content and the game register into it before boot;
/// each hook runs once, and a failing one is logged while boot goes on, except when a stored file cannot be read.
/// </summary>
public static class StartupHooks
{
    /// <summary>Adds a hook to a stage; hooks of one stage run in the order they were added.</summary>
    public static void Register(StartupStage stage, string name, Action hook) => EngineRuntime.Current.Startup.Add(stage, name, hook);

    internal sealed class Registry
    {
        private readonly List<(StartupStage Stage, string Name, Action Hook)> hooks = [];
        private readonly HashSet<StartupStage> ran = [];

        public void Add(StartupStage stage, string name, Action hook)
        {
            if (ran.Contains(stage))
            {
                Log.Warning($"Start-up hook '{name}' was registered after stage {stage} ran; it runs now.");
                RunOne(name, hook);
                return;
            }

            hooks.Add((stage, name, hook));
        }

        public void Run(StartupStage stage)
        {
            if (!ran.Add(stage))
            {
                return;
            }

            foreach (var (s, name, hook) in hooks.ToArray())
            {
                if (s == stage)
                {
                    RunOne(name, hook);
                }
            }
        }

        private static void RunOne(string name, Action hook)
        {
            try
            {
                hook();
            }
            // A stored file out of reach stops the start: going on would start from defaults and overwrite it.
            catch (Exception e) when (e is not Storage.UnreadableFileException)
            {
                Log.Exception(e);
                Log.Error($"Start-up hook '{name}' failed; boot goes on.");
            }
        }
    }
}
