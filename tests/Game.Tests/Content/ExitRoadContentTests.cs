/*
 * Plays the exit road in the main scene from both ends: paying for its first stage, and leaving on
 * its train once the road is whole. The first test banks the price and stands the player on the
 * pad, then compares steel rails with ghost rails. The second writes a finished road into the save
 * before the scene loads, so no stage has to be paid, and follows the boarding through to the next
 * level and the stored level number. Both move the player with Stand and then let game time run.
 */
using System.Numerics;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Game.Tests.Support;
using Level;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>The meadow's exit road in the running game: paid stage by stage, then its train carries the player to the next level.</summary>
public sealed class ExitRoadContentTests
{
    [Fact]
    public void The_first_stage_paid_with_banked_wood_grows_the_rail_and_shows_the_stone_stage()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        var road = level.roadFrom!;
        var rail = road.pathPlacer!;
        Assert.Equal(3, road.TotalStages);
        var first = road.buildTargets[0];
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.DoesNotContain(rail.rails, r => r.ActiveSelf);
        Assert.All(rail.ghostRails, r => Assert.True(r.ActiveSelf));
        // Banks exactly the price of the stage, so nothing is left over to pay for the stone
        // stage.
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, first.buildStageData.cost);

        Stand(game, first.worldUpgradeButton!.Transform.Position);
        game.RunFor(10);

        Assert.Equal(1, road.CurrentStagesBuilt);
        // The stage's share of the track is steel now, and its ghost pieces are gone.
        var built = rail.rails.Count(r => r.ActiveSelf);
        // At least one piece, but no more than half the track, since two stages are still unpaid.
        Assert.InRange(built, 1, rail.rails.Count / 2);
        // Each steel piece replaces one ghost piece, so the two counts must balance.
        Assert.Equal(rail.ghostRails.Count - built, rail.ghostRails.Count(r => r.ActiveSelf));
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(road.buildTargets[1].SceneObject.ActiveSelf);
        Assert.Equal(TypeOfResource.Stone, road.buildTargets[1].worldUpgradeButton!.data!.howToPay);
    }

    [Theory]
    [InlineData(0)] // the meadow
    [InlineData(1)] // the quarry, which every later level plays
    public void On_a_whole_road_the_player_boards_the_waiting_train_and_the_next_level_loads_and_is_saved(int absoluteLevel)
    {
        // The road's save key ends in the absolute level number, formatted the same in every
        // culture.
        var key = "road_from_Level_Data_" + absoluteLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            Hearthline.Engine.Storage.SettingsStore.SetInt(GameManager.LevelKey, absoluteLevel);
            // Three is the number of stages the first test finds on the meadow's road, so the
            // level loads with the road already whole.
            SaveUtils.Save(key, new RoadFromLevelData { currentStage = 3 });
        });
        var meadow = game.StepUntilLevelLoaded();
        var waits = 0;
        meadow.roadFrom!.PlayerTransportWaits += _ => waits++;
        var ended = 0;
        meadow.LevelEnd += () => ended++;
        game.RunFor(3);
        var train = meadow.roadFrom.trainFromLevel!;
        Assert.True(train.waitingPlayerPointer!.ActiveSelf);

        Stand(game, train.transport!.detector!.Transform.Position);
        game.RunFor(3);

        Assert.Equal(1, ended);
        Assert.Equal(absoluteLevel + 1, game.Manager.AbsoluteLevelID);
        // Both rows end in the quarry: absolute level 1 is the quarry itself and level 2 plays it
        // again.
        Assert.Equal("Level 1 - Quarry(Clone)", game.Manager.CurrentLevel!.Name);
        Assert.Null(game.Manager.player.Transform.Parent);
        // The finished road's save must go; the level number is then read from the file on disk,
        // not from memory.
        Assert.False(SaveUtils.Exist(key));
        Assert.Equal(absoluteLevel + 1, StoredFile.Int(game.DataDirectory, GameManager.LevelKey));
    }

    private static void Stand(GameTestHost game, Vector3 at)
    {
        // Lifts the player slightly above the target, then steps once so the game sees the new
        // place.
        game.Manager.player.Transform.Position = at + new Vector3(0f, 0.05f, 0f);
        game.Step();
    }
}
