/*
 * Drives one hit through the handler of ConditionOfTreeTutorial and checks what it leaves behind:
 * a 1 stored under prefsKey, the lesson transform destroyed, and the marker component destroyed
 * while the SceneObject that carried it lives on.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using TipsController;

namespace Hearthline.Game.Tests.guidance.tips;

public sealed class ConditionOfTreeTutorialTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_players_first_hit_stores_the_mark_and_clears_the_lesson_object_and_the_marker()
    {
        var player = new SceneObject("Player").AddComponent<PlayerController>();
        var lesson = new SceneObject("Lesson").Transform;
        var marker = new SceneObject("Marker").AddComponent<ConditionOfTreeTutorial>();
        (marker.player, marker.enableTarget) = (player, lesson);
        player.AttackedSomething += marker.OnPlayerOnAttackedSomething;

        // The handler is called directly, with a ResourceCore as the thing hit, so no attack has
        // to be played; its effects are read one step later.
        marker.OnPlayerOnAttackedSomething(new SceneObject("Tree").AddComponent<ResourceCore>());
        game.Step();

        Assert.Equal(1, SettingsStore.GetInt(ConditionOfTreeTutorial.prefsKey));
        Assert.True(lesson.IsDestroyed);
        Assert.True(marker.IsDestroyed);
        Assert.False(marker.SceneObject.IsDestroyed);
    }
}
