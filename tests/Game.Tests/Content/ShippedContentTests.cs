/*
 * Checks the shipped levels, player and game manager through their own validators. One test
 * registers everything, validates each template and boots the main scene. Most others build a
 * sound template or a bare object, spoil one thing and expect an InvalidContentException that
 * names the culprit. Each test opens its own headless host before it creates content, and those
 * that build the shipped levels call RegisterAssets first.
 */
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Content.Characters;
using Hearthline.Content.Levels;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Services;
using Level;
using ResourceManipulation;

namespace Hearthline.Game.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void Every_shipped_definition_builds_and_passes_its_check()
    {
        using var host = new HeadlessHost();
        // The full registration is needed because this test boots a scene by name; tests that only
        // build templates make do with RegisterAssets.
        GameContent.Register();
        foreach (var name in GameManagerAssets.Names)
        {
            Assert.NotNull(Resources.Load<DataAsset>(name));
        }

        Assert.NotNull(Resources.Load<SceneObject>(AdOverlay.TemplateName)?.GetComponent<AdOverlay>());
        Assert.NotNull(Resources.Load<SceneObject>(ConsentDialog.TemplateName)?.GetComponent<ConsentDialog>());
        // The consent starter holds its own copy of the scene name, so renaming the main scene in
        // one place alone fails here.
        Assert.Equal(MainScene.Name, DefaultNamespace.ConsentStarter.GameSceneName);

        var templates = LevelTemplates.Load();
        Assert.Equal(LevelTemplates.Names.Count, templates.Count);
        Assert.True(templates.Count >= 2);
        // Validate reports a fault by throwing, so the first bad template ends the test with its
        // name in the error.
        templates.ForEach(LevelTemplates.Validate);

        host.Boot(MainScene.Name);
        // The manager is looked up among live objects, so this has to follow the boot.
        MainScene.Validate(SceneObject.FindFirst<GameManager>()!);
        Assert.Empty(host.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void The_first_template_looks_different_from_the_second()
    {
        using var host = new HeadlessHost();
        // The sources throw the registered items.
        GameContent.RegisterAssets();
        var meadow = LevelTemplates.BuildMeadow();
        var quarry = LevelTemplates.BuildQuarry();

        Assert.NotEqual(Ground(meadow), Ground(quarry));
        Assert.NotEqual(Sign(meadow), Sign(quarry));
    }

    [Fact]
    public void A_level_template_without_a_spawn_point_is_named_in_the_error()
    {
        using var host = new HeadlessHost();
        // This level lacks both a spawn point and resource sources, yet the error must speak of
        // playerSpawn, so Validate has to look at the spawn point before the sources.
        var level = SceneObject.CreateTemplate("Broken level").AddComponent<GameLevel>();

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(level));
        Assert.Equal("Broken level", error.Asset);
        Assert.Contains("playerSpawn", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("layer", "layer tools search")]
    [InlineData("item", "resourceToThrow")]
    [InlineData("damage", "damage per item")]
    public void A_resource_source_that_tools_could_not_strike_is_named_in_the_error(string fault, string expected)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAssets();
        var meadow = LevelTemplates.BuildMeadow();
        // Trees are a kind of ResourceCore as well and are skipped, so the fault goes onto a plain
        // source. Inactive objects are searched too, because this is a template and not a live
        // level.
        var rock = meadow.GetComponentsInChildren<ResourceCore>(includeInactive: true).First(s => s is not TreesCore);
        switch (fault)
        {
            case "layer":
                rock.SceneObject.Layer = 0;
                break;
            case "item":
                rock.resourceToThrow = null;
                break;
            // The "damage" row lands here. With zero damage needed per item, the source has no
            // valid price for what it throws.
            default:
                rock.requiredDamagePerResource = 0f;
                break;
        }

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(meadow));
        // The error's asset joins the template's name and the source's name, so a maintainer can
        // find the one object at fault among many.
        Assert.Equal($"{LevelTemplates.MeadowName}: {rock.SceneObject.Name}", error.Asset);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_template_with_nothing_to_gather_is_named_in_the_error()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.CreateTemplate("Barren level");
        var level = root.AddComponent<GameLevel>();
        var spawn = SceneObject.CreateTemplate("Spawn");
        spawn.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The spawn point is set and sits under the level's root, so validation gets past the
        // spawn checks and reaches the missing sources.
        level.playerSpawn = spawn.Transform;

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(level));
        Assert.Equal("Barren level", error.Asset);
        Assert.Contains("no resource source", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LevelTemplates.MeadowName, "Main building")]
    [InlineData(LevelTemplates.QuarryName, "Market")]
    [InlineData(LevelTemplates.QuarryName, "Rock")]
    public void A_solid_prop_the_player_would_walk_through_is_named_in_the_error(string template, string prop)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAssets();
        // Two templates are known here: a name other than the meadow's builds the quarry, so a row
        // for a third level needs its own case.
        var level = template == LevelTemplates.MeadowName ? LevelTemplates.BuildMeadow() : LevelTemplates.BuildQuarry();
        // Several objects may share a name such as "Rock". Spoiling the first one's collider is
        // enough, since a single passable prop must fail the level.
        var solid = level.GetComponentsInChildren<Collider>(includeInactive: true).First(c => c.SceneObject.Name == prop);
        // A trigger is found by tools and detectors but stops no one.
        solid.IsTrigger = true;

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(level));
        // Only the template's part of the asset name is fixed here; what follows the colon is left
        // open.
        Assert.StartsWith($"{template}: ", error.Asset, StringComparison.Ordinal);
        Assert.Contains("walk through", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("pad twice", "listed twice")]
    [InlineData("pad unlisted", "is not in 'upgradeButtons'")]
    [InlineData("shared pad", "wired to both")]
    [InlineData("shared road", "wired to both 'Forest station' and 'Second station'")]
    [InlineData("zone twice", "of 'the grid's squares' is listed twice")]
    public void A_level_whose_ids_would_mix_two_saves_is_named_in_the_error(string fault, string expected)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAssets();
        var level = LevelTemplates.BuildMeadow();
        var forest = level.extractionPoints.Single(p => p.Name == "Forest");
        switch (fault)
        {
            case "pad twice":
                // The same pad object now stands in the list twice, at the start and at the end.
                level.upgradeButtons.Add(level.upgradeButtons[0]);
                break;
            case "pad unlisted":
                // The pad leaves the list but stays in the level, still wired to whatever uses it,
                // and that is how validation can notice it is missing.
                level.upgradeButtons.RemoveAt(1);
                break;
            case "shared road":
                var second = ContentObjects.Child(level.SceneObject, "Second station").AddComponent<Railway.RailwayStation>();
                // The new station borrows the first station's road. The expected message names
                // 'Forest station' first, so that one must stay at index 0 of the stations.
                second.road = level.stations[0].road;
                level.stations.Add(second);
                break;
            case "zone twice":
                // The squares list belongs to the grid and not to the level, so the expected
                // message calls it 'the grid's squares'.
                level.grid!.squares.Add(level.grid.squares[0]);
                break;
            // The "shared pad" row lands here: the forest's worker pad also becomes its speed pad,
            // so one button serves two upgrades.
            default:
                forest.speedUpButton = forest.workerUpButton;
                break;
        }

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(level));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Flat_see_through_and_overhead_shapes_need_no_collider()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAssets();
        var level = LevelTemplates.BuildQuarry();
        // Each shape escapes the collider rule for one reason. If the unscaled shape is one unit
        // high and centred on its position, the mat spans 0 to 0.04 and is flat, the banner spans
        // 2.5 to 3.5 and hangs overhead, and the preview spans 0 to 1 like a wall but has an alpha
        // of 0.4.
        foreach (var (name, y, height, alpha) in new[] { ("Mat", 0.02f, 0.04f, 1f), ("Banner", 3f, 1f, 1f), ("Preview", 0.5f, 1f, 0.4f) })
        {
            var shape = SceneObject.CreateTemplate(name).AddComponent<MeshRenderer>();
            shape.Color = new Hearthline.Engine.Mathematics.Color(1f, 1f, 1f, alpha);
            shape.Transform.SetParent(level.Transform, worldPositionStays: false);
            shape.Transform.LocalPosition = new System.Numerics.Vector3(0f, y, 0f);
            shape.Transform.LocalScale = new System.Numerics.Vector3(2f, height, 2f);
        }

        // There is no assert because a shape wrongly taken for a solid prop would make this call
        // throw.
        LevelTemplates.Validate(level);
    }

    [Fact]
    public void A_player_whose_blade_volume_is_not_on_its_tool_is_named_in_the_error()
    {
        using var host = new HeadlessHost();
        var player = PlayerCharacter.Build();
        // Passing once before the change proves that the error below comes from the swapped
        // collider alone.
        PlayerCharacter.Validate(player);
        // The new collider sits on the player's own object instead of on the tool.
        player.axe!.collider = player.SceneObject.AddComponent<BoxCollider>();

        var error = Assert.Throws<InvalidContentException>(() => PlayerCharacter.Validate(player));
        Assert.Equal("Player", error.Asset);
        Assert.Contains("blade volume", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_spawn_point_outside_its_template_is_named_in_the_error()
    {
        using var host = new HeadlessHost();
        var level = SceneObject.CreateTemplate("Stray spawn").AddComponent<GameLevel>();
        // The spawn point exists but belongs to another root, so a null check alone would let it
        // through.
        level.playerSpawn = SceneObject.CreateTemplate("Elsewhere").Transform;

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(level));
        Assert.Equal("Stray spawn", error.Asset);
    }

    [Fact]
    public void A_game_manager_missing_a_reference_is_named_in_the_error()
    {
        using var host = new HeadlessHost();
        // None of the manager's references are set; the error has to name globalBalancer among
        // them.
        var manager = new SceneObject("Game Manager", active: false).AddComponent<GameManager>();

        var error = Assert.Throws<InvalidContentException>(() => MainScene.Validate(manager));
        Assert.Equal("Main scene: game manager", error.Asset);
        Assert.Contains("globalBalancer", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unregistered_level_template_is_named_in_the_error()
    {
        // Nothing is registered in this host, so Load fails, and the error must name the meadow's
        // template.
        using var host = new HeadlessHost();
        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Load());
        Assert.Equal(LevelTemplates.MeadowName, error.Asset);
    }

    /// <summary>
    /// The colour comes from the template's "Ground" object. A template without that object or its
    /// renderer breaks the test with a null reference instead of a failed assert.
    /// </summary>
    private static Hearthline.Engine.Mathematics.Color Ground(GameLevel level)
        => level.SceneObject.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Color;

    private static string Sign(GameLevel level) => level.SceneObject.Transform.Find("Sign")!.SceneObject.GetComponent<WorldLabel>()!.Text;
}
