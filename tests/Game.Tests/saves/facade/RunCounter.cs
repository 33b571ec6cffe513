using Hearthline.Engine.Scenes;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.saves.facade;

/// <summary>Counts the runs of the game through the game saves when it starts, the way a game value that must survive a restart is kept.</summary>
internal sealed class RunCounter : Behaviour
{
    public const string RunsKey = "run_count";

    /// <summary>This run's number, from 1.</summary>
    public int Runs { get; private set; }

    protected override void Start()
    {
        Runs = GameSaves.Get(RunsKey, 0) + 1;
        GameSaves.Set(RunsKey, Runs);
        GameSaves.Save();
    }
}
