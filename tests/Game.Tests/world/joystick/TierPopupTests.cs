/*
 * Follows the signs that pop up over a point in the world, from the pools they wait in to the
 * screen and back. Make prepares a template with its two sign templates and instantiates it, which
 * fills one pool per tool. ShowTierPopup takes a sign out of a pool into activePopups; the frames
 * then raise, fade and turn it until its two seconds are over and it returns to the pool it came
 * from. The sign's colour, red for axe and blue for pickaxe, tells the tests which pool it belongs
 * to.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Game.Tests.world.joystick;

/// <summary>Frames of 0.25 s; signs last 2 s and rise 1 unit a second.</summary>
public sealed class TierPopupTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.25f });

    public TierPopupTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The label sits on a child object, so that fading has to reach below the sign's root.
    /// </summary>
    private static SceneObject Sign(string name, Color color)
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<SpriteRenderer>().Color = color;
        var text = new SceneObject("Text");
        text.Transform.SetParent(template.Transform);
        text.AddComponent<WorldLabel>().Text = name;
        return template;
    }

    /// <summary>
    /// The fields are set on a template, where the pools are not made yet; Instantiate creates the
    /// live popup that reads them, so settings changed later would miss the pools.
    /// </summary>
    private static TierPopup Make(int poolSize = 10)
    {
        var root = SceneObject.CreateTemplate("Tier popup");
        var popup = root.AddComponent<TierPopup>();
        popup.poolSize = poolSize;
        popup.axePopupTemplate = Sign("Axe sign", Color.Red);
        popup.pickaxePopupTemplate = Sign("Pickaxe sign", Color.Blue);
        return EngineObject.Instantiate(root).GetComponent<TierPopup>()!;
    }

    /// <summary>
    /// Counts the signs at rest in one pool; those on display are not in it.
    /// </summary>
    private static int Waiting(TierPopup popup, TypeOfTool tool) => popup.popupPools![tool].Count;

    [Fact]
    public void The_pools_are_made_with_the_popup_hidden_under_it()
    {
        var popup = Make();
        Assert.Same(popup, TierPopup.Instance);
        Assert.Equal(10, Waiting(popup, TypeOfTool.Axe));
        Assert.Equal(10, Waiting(popup, TypeOfTool.Pickaxe));
        Assert.Equal(20, popup.Transform.ChildCount);
        Assert.All(popup.popupPools!.Values.SelectMany(q => q), sign => Assert.False(sign.ActiveSelf));
        // With 20 signs waiting the value is 2: it goes by the two pools, not by the signs in
        // them.
        Assert.Equal(2, popup.AvailableInPool);
    }

    [Fact]
    public void A_second_popup_destroys_itself_and_the_first_stays_live()
    {
        var first = Make();
        var second = Make();
        // The check for the second popup's end comes after a frame, while Instance must still be
        // the first.
        host.Step();
        Assert.Same(first, TierPopup.Instance);
        Assert.False(EngineObject.IsAlive(second));
    }

    [Fact]
    public void A_sign_shows_above_the_point_rises_fades_and_goes_back_to_its_pool_when_its_time_is_up()
    {
        var popup = Make();
        popup.ShowTierPopup(new Vector3(2f, 0f, 3f), TypeOfTool.Pickaxe);
        // Kept in a variable because the entry leaves activePopups at the end, while the sign
        // itself is only hidden and can still be examined.
        var shown = popup.activePopups![0];
        Assert.True(shown.sceneObject!.ActiveSelf);
        // The sign starts one unit above the requested point.
        Assert.Equal(new Vector3(2f, 1f, 3f), shown.sceneObject.Transform.Position);
        Assert.Equal(1f, shown.spriteRenderers![0].Color.A);
        Assert.Equal(9, Waiting(popup, TypeOfTool.Pickaxe));

        // Four frames make 1 s: the height goes from 1 to 2, and half of the 2 s life leaves an
        // alpha of 0.5.
        host.Step(4);
        Assert.Equal(2f, shown.sceneObject.Transform.Position.Y, 4);
        Assert.Equal(0.5f, shown.spriteRenderers[0].Color.A, 4);
        Assert.Equal(0.5f, shown.sceneObject.GetComponentInChildren<WorldLabel>()!.Color.A, 4);

        host.Step(4);
        Assert.Equal(0, popup.ActivePopupsCount);
        Assert.False(shown.sceneObject.ActiveSelf);
        Assert.Equal(10, Waiting(popup, TypeOfTool.Pickaxe));
    }

    [Fact]
    public void A_sign_faces_the_camera()
    {
        // The tag marks the camera as the main one; its tilt of 50 degrees differs from a new
        // sign's rotation.
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Rotation = Rotation.Euler(50f, 0f, 0f);
        var popup = Make();
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Axe);
        host.Step();
        Assert.Equal(camera.Transform.Rotation, popup.activePopups![0].sceneObject!.Transform.Rotation);
    }

    [Fact]
    public void An_axe_request_while_every_axe_sign_is_shown_shows_nothing()
    {
        var popup = Make(poolSize: 2);
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Axe);
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Axe);
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Axe);
        // Both axe signs are out, so the third request is dropped; it does not borrow a pickaxe
        // sign.
        Assert.Equal(2, popup.ActivePopupsCount);
    }

    [Fact]
    public void A_pickaxe_request_with_no_pickaxe_sign_left_borrows_an_axe_sign_which_goes_back_to_the_axe_pool()
    {
        var popup = Make(poolSize: 1);
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Pickaxe);
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Pickaxe);
        var borrowed = popup.activePopups![1].sceneObject!;
        // Red shows that the second pickaxe request got the axe sign.
        Assert.Equal(Color.Red, borrowed.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(0, Waiting(popup, TypeOfTool.Axe));

        // Eight frames of 0.25 s use up the 2 s, so both signs are back; the borrowed one did not
        // swell the pickaxe pool.
        host.Step(8);
        Assert.Equal(1, Waiting(popup, TypeOfTool.Axe));
        Assert.Equal(1, Waiting(popup, TypeOfTool.Pickaxe));
        // Later pickaxe requests show pickaxe signs again.
        popup.ShowTierPopup(Vector3.Zero, TypeOfTool.Pickaxe);
        Assert.Equal(Color.Blue, popup.activePopups[0].sceneObject!.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Before_its_pools_exist_the_popup_counts_nothing()
    {
        var popup = SceneObject.CreateTemplate("Tier popup").AddComponent<TierPopup>();
        // The template was never instantiated, so its pools do not exist and both counts must cope
        // with that.
        Assert.Equal(0, popup.ActivePopupsCount);
        Assert.Equal(0, popup.AvailableInPool);
    }
}
