using Game.QuestsCore;
using Game.QuestsCore.QuestVariants;
using Hearthline.Content.Building;
using Level;

namespace Hearthline.Content.World;

/// <summary>
/// The quest queue of each level: first the grid's guarded object is unlocked, then the road out is built, each for a
/// money reward. The queue's level id keys its stored progress, so a template played again resumes where it stopped.
/// Placed after the grid and the exit road.
/// </summary>
public static class Quests
{
    public const string Name = "Quests";

    public static void PlaceMeadow(GameLevel level)
    {
        var pit = level.extractionPoints.Find(static p => p.Name == "Stone pit");
        ContentCheck.Set(pit, level.SceneObject.Name, "the stone pit, which the first quest unlocks");
        Place(level, levelId: 0, ("Unlock the stone pit", 150f, pit), ("Build the road out of the meadow", 300f, null));
    }

    public static void PlaceQuarry(GameLevel level)
    {
        var blocks = level.tradeOffers.Find(static o => o.whatToTrade == TypeOfResource.StoneBlock);
        ContentCheck.Set(blocks, level.SceneObject.Name, "the block trade, which the first quest unlocks");
        Place(level, levelId: 1, ("Unlock the block trade", 300f, blocks), ("Build the road out of the quarry", 600f, null));
    }

    /// <summary>A queue of quests in order: one that waits for its lockable to open, or (none) one that follows the exit road.</summary>
    private static void Place(GameLevel level, int levelId, params (string Text, float Reward, ILockableByGrid? Unlock)[] quests)
    {
        ContentCheck.Set(level.roadFrom, level.SceneObject.Name, "the exit road, which the last quest follows");
        var root = ContentObjects.Child(level.SceneObject, Name);
        var queue = root.AddComponent<LevelQuestQueue>();
        queue._levelId = levelId;
        foreach (var (text, reward, unlock) in quests)
        {
            var obj = ContentObjects.Child(root, "Quest");
            var quest = obj.AddComponent<QuestContainer>();
            quest._targetText = text;
            quest.reward = reward;
            if (unlock is not null)
            {
                var agent = obj.AddComponent<UnlockQuestVariant>();
                agent.target = unlock;
                quest._agents.Add(agent);
            }
            else
            {
                var agent = obj.AddComponent<RoadFromLevelQuestVariant>();
                agent._targetRoad = level.roadFrom;
                quest._agents.Add(agent);
            }

            quest.UpdateObjectName();
            queue._queue.Add(quest);
        }
    }
}
