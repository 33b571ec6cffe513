/*
 * Plays the shipped main scene through GameTestHost and moves the player mostly by writing his
 * position, so a test can put him on a pad at once. Started loads the level and finds the pile and
 * the seller, Carry fills the player's stack, and Put and Take give the pad positions that StandOn
 * uses. The tests then run the game and read the stack counts, the audio sources with their
 * command record, or the state a second host loads from the same folder.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>
/// The shipped meadow's log storage, its seller and its footsteps, played by putting the player on the pads: logs go
/// onto the pile one by one and come back, the seller banks them, the steps follow the ground and the speed, and a
/// restart brings back both the carried stack and the pile.
/// </summary>
public sealed class StoragesContentTests
{
    [Fact]
    public void Carried_logs_go_onto_the_pile_one_by_one_come_back_from_the_take_pad_and_the_seller_banks_them()
    {
        using var game = Started(out var player, out var pile, out var seller);
        Carry(player, 6);

        var counts = new List<int>();
        StandOn(player, Put(pile));
        for (var i = 0; i < 120; i++)
        {
            game.Step();
            // The count is taken after every frame, so the check on neighbouring frames below can
            // catch two logs landing at once.
            counts.Add(pile.resources.Count);
        }

        Assert.Equal(6, pile.resources.Count);
        Assert.Equal(0, player.resources.Count);
        // Each count is paired with the next one: 0, 0, 1, 1, 2 gives the steps 0, 1, 0, 1. A step
        // of 2 or a log leaving the pile falls outside the range.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal("6/25", pile.storageValueViewer!.Text);

        StandOn(player, Take(pile));
        game.RunFor(2f);
        Assert.Equal(6, player.resources.Count);
        Assert.Equal(0, pile.resources.Count);

        // Counting starts before the player reaches the seller, so no sale is missed. Six sales
        // with both stacks empty show that no log was lost on the way.
        var sold = 0;
        ((SellingStorager)seller.storager).ResourceSold += _ => sold++;
        StandOn(player, Put(seller));
        game.RunFor(2f);
        Assert.Equal(6, sold);
        Assert.Equal(0, player.resources.Count);
        Assert.Equal(0, seller.resources.Count);
    }

    [Fact]
    public void The_steps_follow_the_ground_underfoot_and_the_speed_of_the_player()
    {
        using var game = Started(out var player, out _, out _);
        var sounds = game.Manager.playerSounds;
        var grass = sounds.grassSteps!;
        var wood = sounds.woodSteps!;
        // The grass source already plays while the player stands still; silence comes from its
        // volume being 0, not from a stopped source.
        Assert.True(grass.IsPlaying);
        Assert.Equal(0f, grass.Volume);

        Input.Feed.Key(Key.A, true);
        game.RunFor(1f);
        Assert.True(grass.Volume > 0.1f, $"walking on grass is heard: {grass.Volume}");
        Input.Feed.Key(Key.A, false);
        game.RunFor(0.5f);
        Assert.Equal(0f, grass.Volume);

        // The ground at this spot is wood, so the playing source has to change even though the
        // player is placed here and does not walk.
        StandOn(player, new Vector3(15f, 0f, -1f));
        game.RunFor(0.5f);
        Assert.True(wood.IsPlaying);
        // The grass steps are paused and not stopped, which is also the command the record must
        // hold.
        Assert.Equal(AudioSourceState.Paused, grass.State);
        var record = AudioOutput.Record!;
        Assert.Contains(record.EntriesOf(wood), e => e.Command == AudioCommand.Play);
        Assert.Contains(record.EntriesOf(grass), e => e.Command == AudioCommand.Pause);

        Input.Feed.Key(Key.S, true);
        game.RunFor(0.6f);
        // The record is searched for a loud moment at some time so far, so the result does not
        // hang on the volume in the last frame.
        Assert.Contains(record.EntriesOf(wood), e => e.Command == AudioCommand.Apply && e.Volume > 0.1f);
        Input.Feed.Key(Key.S, false);
        game.Step();
    }

    [Fact]
    public void A_restart_brings_back_the_carried_logs_and_the_pile()
    {
        using var folder = new TempFolder();
        int carried, piled;
        // The braces end the first game before the second one opens the same folder; the counts
        // are declared outside so that they outlive it.
        using (var first = Started(out var player, out var pile, out _, folder.Path))
        {
            Carry(player, 7);
            StandOn(player, Put(pile));
            first.RunFor(0.5f);
            // Stepping off the pad ends the transfer midway. With 1 to 6 of the 7 logs piled,
            // neither stack is empty, so the restart has to bring back both.
            StandOn(player, new Vector3(10f, 0f, 0f));
            first.Step(30);
            Assert.InRange(pile.resources.Count, 1, 6);
            Assert.Equal(7, player.resources.Count + pile.resources.Count);
            (carried, piled) = (player.resources.Count, pile.resources.Count);
            // The test makes no save call of its own, so quitting has to leave the stacks in the
            // folder.
            first.Quit();
        }

        using var second = Started(out var again, out var restored, out _, folder.Path);
        Assert.Equal(carried, again.resources.Count);
        Assert.Equal(piled, restored.resources.Count);
        Assert.All(restored.resources.DBGCollection, item => Assert.Equal(TypeOfResource.Wood, item.type));
    }

    private static GameTestHost Started(out PlayerController player, out Storage pile, out Storage seller, string? dataDirectory = null)
    {
        var game = GameTestHost.WithMainScene(dataDirectory: dataDirectory);
        var level = game.StepUntilLevelLoaded();
        game.Step(10);
        player = game.Manager.player;
        // The name "Pile" is matched together with its parent, so a pile of another storage is not
        // taken by mistake. Single throws if none or several fit.
        pile = level.allStorages.Single(s => s.Name == "Pile" && s.Transform.Parent?.Name == "Log storage");
        seller = level.allStorages.OfType<SellingStorage>().Single(s => s.Name == "Seller");
        return game;
    }

    private static void Carry(PlayerController player, int logs)
    {
        var info = Resources.Load<ResourcesInfo>("Resources Info")!;
        for (var i = 0; i < logs; i++)
        {
            // The logs are handed straight to the player's owner data, so no tree has to be cut
            // and no time passes.
            EngineObject.Instantiate(info.GetResource(TypeOfResource.Wood)).ChangeOwnerImmediate(player.MyOwnerData);
        }
    }

    private static Vector3 Put(Storage storage) => storage.transmitterPlayer!.putResourcesButton!.Transform.Position;

    private static Vector3 Take(Storage storage) => storage.transmitterPlayer!.takeResourcesButton!.Transform.Position;

    private static void StandOn(PlayerController player, Vector3 at)
    {
        // The pad's own height is dropped to keep the player on the ground. The vector is a value,
        // so the caller's copy stays as it was.
        at.Y = 0f;
        // The body and the transform are set together; setting one alone would leave physics and
        // the scene with different places for the player.
        player.rb!.Position = at;
        player.Transform.Position = at;
    }
}
