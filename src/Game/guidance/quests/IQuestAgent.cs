namespace Game.QuestsCore;

/// <summary>A watcher of one part of a quest's goal: it reports its progress out of <see cref="StepsCount"/> and its completion.</summary>
public interface IQuestAgent
{
    event Action<IQuestAgent, float>? QuestProgressChanged;

    event Action<IQuestAgent>? QuestComplete;

    float CurrentProgress { get; }

    float StepsCount { get; }
}
