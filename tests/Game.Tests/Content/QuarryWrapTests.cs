using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Content.Levels;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Level;

namespace Hearthline.Game.Tests.Content;

/// <summary>The quarry plays at every level after the first: each pass of it must leave nothing behind for the next.</summary>
public sealed partial class QuarryWrapTests
{
    /// <summary>Seconds a level runs before it is looked at, so each is seen at the same moment of its life.</summary>
    private const double Settle = 5;

    [Fact]
    public void Level_after_level_the_quarry_leaves_no_objects_subscriptions_or_stored_keys_behind()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            SettingsStore.SetInt(GameManager.LevelKey, 1);
            WholeRoad(1);
        });
        game.StepUntilLevelLoaded();
        var seen = new List<Snapshot>();
        for (var level = 1; level <= 4; level++)
        {
            Assert.Equal(level, game.Manager.AbsoluteLevelID);
            Assert.Equal(LevelTemplates.QuarryName + "(Clone)", game.Manager.CurrentLevel!.Name);
            game.RunFor(Settle);
            seen.Add(Snapshot.Take(game));
            // The next pass finds its road built, as if the player had paid it, so only the ride is played.
            WholeRoad(level + 1);
            Ride(game);
        }

        // The first pass of the quarry follows a run of the meadow's kind of start-up; from the second on they must match.
        for (var i = 2; i < seen.Count; i++)
        {
            Assert.Equal(seen[1].Objects, seen[i].Objects);
            Assert.Empty(seen[1].Subscriptions.Keys.Union(seen[i].Subscriptions.Keys)
                .Where(k => seen[1].Subscriptions.GetValueOrDefault(k) != seen[i].Subscriptions.GetValueOrDefault(k))
                .Select(k => $"{k}: {seen[1].Subscriptions.GetValueOrDefault(k)} then {seen[i].Subscriptions.GetValueOrDefault(k)}"));
            Assert.Empty(seen[i].Keys.Except(seen[1].Keys).Select(k => "new key " + k).Concat(seen[1].Keys.Except(seen[i].Keys).Select(k => "lost key " + k)));
        }

        Assert.Single(SceneObject.FindAll<GameLevel>());
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }

    private static void WholeRoad(int level)
        => SaveUtils.Save(string.Format(CultureInfo.InvariantCulture, RoadFromLevel.SaveKeyFormat, level), new RoadFromLevelData { currentStage = 3 });

    /// <summary>The exit train comes back for the built road; the player sits down and is carried to the next level.</summary>
    private static void Ride(GameTestHost game)
    {
        var level = game.Manager.CurrentLevel!;
        var train = level.roadFrom!.trainFromLevel!;
        for (var i = 0; i < 600 && !train.waitingPlayerPointer!.ActiveSelf; i++)
        {
            game.Step();
        }

        game.Manager.player.Transform.Position = train.transport!.detector!.Transform.Position + new Vector3(0f, 0.05f, 0f);
        for (var i = 0; i < 600 && ReferenceEquals(game.Manager.CurrentLevel, level); i++)
        {
            game.Step();
        }

        Assert.NotSame(level, game.Manager.CurrentLevel);
    }

    /// <summary>What a pass of a level leaves behind: live objects, handlers on the game's static events and on the objects that outlive levels, and stored keys with level numbers masked.</summary>
    private sealed record Snapshot(int Objects, SortedDictionary<string, int> Subscriptions, SortedSet<string> Keys)
    {
        public static Snapshot Take(GameTestHost game)
        {
            var level = game.Manager.CurrentLevel!;
            var subscriptions = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (var type in typeof(GameManager).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    Count(subscriptions, type.FullName + "." + field.Name, field, null);
                }
            }

            // Handlers that objects outside the level hold: a level subscribing to them and never letting go piles them up.
            foreach (var component in SceneObject.FindAll<Component>(includeInactive: true).Where(c => !c.Transform.IsChildOf(level.Transform)))
            {
                for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                {
                    foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        Count(subscriptions, component.GetType().Name + "." + field.Name, field, component);
                    }
                }
            }

            SettingsStore.Save();
            var keys = new SortedSet<string>(StoredFile.Read(game.DataDirectory).Select(k => Digits().Replace(k.Key, "#")), StringComparer.Ordinal);
            return new Snapshot(SceneObject.FindAll<Transform>(includeInactive: true).Length, subscriptions, keys);
        }

        private static void Count(SortedDictionary<string, int> counts, string name, FieldInfo field, object? owner)
        {
            if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(owner) is Delegate handlers)
            {
                counts[name] = counts.GetValueOrDefault(name) + handlers.GetInvocationList().Length;
            }
        }
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
