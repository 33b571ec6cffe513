/*
 * Covers two helpers used alongside routines: a material blend that runs as a routine on a
 * renderer, and an enumerator advance that wraps round at the end. The blend is sampled once after
 * the start and once per 0.25 s frame, while the enumerator tests need no frames.
 */
using Addons.Internal.ScriptingExtensions;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;
using Utilities.AlphaAnimation;

namespace Hearthline.Game.Tests.utilities.routines;

public sealed class RoutineExtrasTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public RoutineExtrasTests() => game.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void MaterialLerp_blends_the_own_material_from_its_blended_colour_once_a_frame()
    {
        var renderer = new SceneObject("box").AddComponent<MeshRenderer>();
        var shared = new Material(Color.Black);
        renderer.SharedMaterial = shared;
        var reds = new List<float>();
        RoutineUtils.Start(renderer.MaterialLerp(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f), new Material(Color.White)));
        // This sample precedes any frame, yet already reads 0.25 because the first blend happens
        // inside Start. The later ones follow as 0.25 + 0.5 × 0.75 = 0.625, then 0.625 + 0.75 ×
        // 0.375 = 0.90625, then 1.
        reds.Add(renderer.Material.Color.R);
        for (var i = 0; i < 4; i++)
        {
            game.Step();
            reds.Add(renderer.Material.Color.R);
        }

        // Each step blends from the previous result: 0.25 of the way, then half of what is left, then 0.75 of it.
        Assert.Equal([0.25f, 0.625f, 0.90625f, 1f, 1f], reds);
        // The blend must touch only the renderer's own material; other users of the shared one
        // would otherwise change colour too.
        Assert.Equal(Color.Black, shared.Color);
    }

    [Fact]
    public void MoveNextCycled_starts_again_after_the_last_element()
    {
        // Typing the variable as the interface boxes the list's struct enumerator, so the
        // extension method advances this very object and not a copy.
        IEnumerator<int> enumerator = new List<int> { 1, 2 }.GetEnumerator();
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            Assert.True(enumerator.MoveNextCycled());
            seen.Add(enumerator.Current);
        }

        Assert.Equal([1, 2, 1, 2, 1], seen);
    }

    [Fact]
    public void MoveNextCycled_of_an_empty_sequence_is_false()
    {
        IEnumerator<int> enumerator = new List<int>().GetEnumerator();
        // Starting again finds no element either, so the result is false and a caller looping on
        // it can end.
        Assert.False(enumerator.MoveNextCycled());
    }
}
