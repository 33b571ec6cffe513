/*
 * Tests the component that fits a panel to the screen's safe area and sets the anchors of a top
 * and a bottom bar. Anchors are fractions of the screen, so the expected values are pixels divided
 * by the screen size. The constructor sets the screen before a test creates its panel, since the
 * first fit happens when the panel wakes. Later changes are picked up by stepping a frame.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.foundation.scenes;

public sealed class SafeAreaTests : IDisposable
{
    private readonly GameTestHost game = new();

    /// <summary>
    /// The safe area starts at the bottom edge and is 2300 of 2400 pixels high, which leaves a
    /// strip of 100 pixels at the top only.
    /// </summary>
    public SafeAreaTests()
    {
        Screen.SetSize(1080, 2400);
        Screen.SetSafeArea(0f, 0f, 1080f, 2300f);
    }

    public void Dispose() => game.Dispose();

    private static RectTransform Element(string name) => new SceneObject(name).AddComponent<RectTransform>();

    /// <summary>A safe-area panel with a top and a bottom bar, woken after <paramref name="configure"/> set it up.</summary>
    private static Morvex.Ferrin.UI.SafeArea.SafeArea Panel(Action<Morvex.Ferrin.UI.SafeArea.SafeArea>? configure = null)
    {
        // The object starts inactive so that adding the component does not wake it. The bars and
        // flags can then be set before SetActive triggers the first fit.
        var obj = new SceneObject("panel", active: false);
        obj.AddComponent<RectTransform>();
        var safeArea = obj.AddComponent<Morvex.Ferrin.UI.SafeArea.SafeArea>();
        safeArea.top = Element("top");
        safeArea.bottom = Element("bottom");
        configure?.Invoke(safeArea);
        obj.SetActive(true);
        return safeArea;
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-6f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_panel_fits_the_safe_area_of_a_tall_screen_and_the_top_bar_covers_the_strip_above_it()
    {
        var safeArea = Panel();
        var panel = safeArea.GetComponent<RectTransform>()!;

        Near(Vector2.Zero, panel.AnchorMin);
        // The safe height gives 2300 / 2400 = 0.9583333, and the width is the full screen.
        Near(new Vector2(1f, 0.9583333f), panel.AnchorMax);
        Near(new Vector2(0f, 2300f / 2400f), safeArea.top!.AnchorMin);
        Near(Vector2.One, safeArea.top.AnchorMax);
        // The safe area begins at y = 0, so the bottom bar has no height.
        Near(Vector2.Zero, safeArea.bottom!.AnchorMin);
        Near(new Vector2(1f, 0f), safeArea.bottom.AnchorMax);
    }

    [Fact]
    public void Without_conforming_vertically_the_panel_spans_the_screens_height_and_follows_the_safe_area_across()
    {
        Screen.SetSafeArea(40f, 100f, 1000f, 2200f);
        var safeArea = Panel(s => s.conformY = false);
        var panel = safeArea.GetComponent<RectTransform>()!;

        // Across, the panel runs from 40 to 40 + 1000 = 1040 pixels. Vertically it takes 0 to 1,
        // ignoring the safe area's start at 100.
        Near(new Vector2(40f / 1080f, 0f), panel.AnchorMin);
        Near(new Vector2(1040f / 1080f, 1f), panel.AnchorMax);
        // The bottom bar follows the panel's left and right edges but stays flat, because the
        // panel now reaches the lower edge of the screen.
        Near(new Vector2(40f / 1080f, 0f), safeArea.bottom!.AnchorMin);
        Near(new Vector2(1040f / 1080f, 0f), safeArea.bottom.AnchorMax);
    }

    [Fact]
    public void A_changed_safe_area_is_fitted_within_a_frame_and_logged_when_asked()
    {
        var safeArea = Panel();
        Morvex.Ferrin.UI.SafeArea.SafeArea.UseDebugLog = true;
        // Under a culture with a decimal comma the log line must still read 120.5, so the message
        // may not depend on the current culture.
        using var culture = CultureScope.DecimalComma();
        Screen.SetSafeArea(0f, 120.5f, 1080f, 2180f);
        game.Step();

        var panel = safeArea.GetComponent<RectTransform>()!;
        Near(new Vector2(0f, 120.5f / 2400f), panel.AnchorMin);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Message == "New safe area applied to panel: x=0, y=120.5, w=1080, h=2180 on full extents w=1080, h=2400");
    }

    [Fact]
    public void A_safe_area_without_a_rect_transform_reports_it_and_removes_its_object()
    {
        // The object is active, so the component wakes inside AddComponent, and the error and the
        // removal have happened before the call returns.
        var safeArea = new SceneObject("plain").AddComponent<Morvex.Ferrin.UI.SafeArea.SafeArea>();
        Assert.Contains(game.Host.LogSink.Of(LogLevel.Error), e => e.Message == "Cannot apply safe area - no RectTransform found on plain");
        Assert.False(EngineObject.IsAlive(safeArea.SceneObject));
        // A frame after the removal must also pass without an exception.
        game.Step();
    }
}
