using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.guidance.tutor;

/// <summary>The per-stage toggles: every call replays the whole range from the first processed stage up to the stage given.</summary>
public sealed class TutorEnablesControllerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public TutorEnablesControllerTests() => game.Step();

    public void Dispose() => game.Dispose();

    [Theory]
    // Stage 0 only: the target is shown, the later entries wait.
    [InlineData(0, 0, true, false)]
    // Up to stage 1: shown at 0, hidden at 1; the other target is shown at 1.
    [InlineData(0, 1, false, true)]
    // Up to stage 2: the first target is shown again by the highest stage that toggles it.
    [InlineData(0, 2, true, true)]
    // From stage 1 on: stage 0's entry is never applied, so the first target keeps its authored state until 2.
    [InlineData(1, 1, false, true)]
    [InlineData(2, 2, true, false)]
    // Below the first processed stage nothing is applied.
    [InlineData(2, 1, false, false)]
    public void Update_stage_applies_every_toggle_from_the_first_processed_stage_up_to_the_given_one_lower_stages_first(
        int currentProcessed, int currentStage, bool firstActive, bool secondActive)
    {
        var first = new SceneObject("First", active: false);
        var second = new SceneObject("Second", active: false);
        var toggles = new SceneObject("Toggles").AddComponent<TutorEnablesController>();
        toggles.currentProcessed = currentProcessed;
        toggles.targets =
        [
            new WhatToEnable { target = first, stage = 2, state = true },
            new WhatToEnable { target = first, stage = 0, state = true },
            new WhatToEnable { target = first, stage = 1, state = false },
            new WhatToEnable { target = second, stage = 1, state = true },
        ];

        toggles.UpdateStage(currentStage);

        Assert.Equal((firstActive, secondActive), (first.ActiveSelf, second.ActiveSelf));
    }
}
