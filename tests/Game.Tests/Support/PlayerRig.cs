using System.Numerics;
using Hearthline.Content;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// A readied player in a sources world: a kinematic body, a carried stack, a tool with an axe (Wood) and a pickaxe
/// (Stone) model and a 1-unit blade volume on the tool's own object 0.8 in front, a joystick read without its curve, and
/// a swing that opens the hit window at 0.2 s and closes it at 0.375 s. Upgrades: speed 4, damage 10 for both tools,
/// tiers 0, the given stack room, range 1.6, cooldown 0.7 s.
/// </summary>
internal sealed class PlayerRig
{
    public const float SwingLength = 0.5f;

    public PlayerRig(SourcesWorld world, int capacity = 10, Vector3 at = default, bool init = true)
    {
        World = world;
        var root = new SceneObject("Player") { Layer = GameLayers.Player };
        root.Transform.Position = at;
        Player = root.AddComponent<PlayerController>();
        Player.rb = root.AddComponent<Rigidbody>();
        Player.rb.IsKinematic = true;

        var back = new SceneObject("Back") { Layer = GameLayers.Item };
        back.Transform.SetParent(root.Transform, worldPositionStays: false);
        Player.storager = back.AddComponent<CollectablesStack>();

        var tool = new SceneObject("Tool");
        tool.Transform.SetParent(root.Transform, worldPositionStays: false);
        tool.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.8f);
        var blade = tool.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        blade.Size = Vector3.One;
        Axe = tool.AddComponent<Axe>();
        Axe.weaponVariants =
        [
            new WeaponVariant { TypeOfResource = TypeOfResource.Wood, model = Model(tool, "Axe model") },
            new WeaponVariant { TypeOfResource = TypeOfResource.Stone, model = Model(tool, "Pickaxe model") },
        ];
        Player.axe = Axe;

        Animator = root.AddComponent<Animator>();
        Animator.Controller = Controller();
        Player.animator = Animator;
        root.AddComponent<AxeAttackReceiver>();

        Passenger = root.AddComponent<Passenger>();
        Passenger.player = Player;
        Passenger.rb = Player.rb;
        Passenger.animator = Animator;
        Passenger.axe = Axe;
        Player.passenger = Passenger;

        var stick = new SceneObject("Joystick");
        Joystick = stick.AddComponent<DynamicJoystick>();
        // Off: no canvas to look for; its direction is still read.
        Joystick.Enabled = false;
        Player.joystick = Joystick;

        Upgrades = new PlayerUpgrades
        {
            moveSpeedLevels = [4f],
            damageLevels = [10f],
            stackCapacityLevels = [new PlayerUpgrade { value = capacity }],
            axeTiers = [new PlayerUpgrade()],
            pickaxeTiers = [new PlayerUpgrade()],
        };
        Upgrades.InitLevels([]);
        Loader = new SceneObject("Upgrades").AddComponent<UpgradesModel>();
        if (init)
        {
            Init();
        }
    }

    public SourcesWorld World { get; }

    public PlayerController Player { get; }

    public Axe Axe { get; }

    public Animator Animator { get; }

    public Passenger Passenger { get; }

    public DynamicJoystick Joystick { get; }

    public PlayerUpgrades Upgrades { get; }

    public UpgradesModel Loader { get; }

    public int Carried => Player.Storager.EngagedCount;

    public void Init()
    {
        var info = DataAsset.Create<ResourcesInfo>("Test resources info");
        var sounds = new SceneObject("Sounds").AddComponent<PlayerSounds>();
        Player.Init(Upgrades, info, Loader, sounds);
    }

    /// <summary>Items held by the player at once, on its stack.</summary>
    public Resource[] Hold(int count, TypeOfResource type = TypeOfResource.Wood)
    {
        var items = new Resource[count];
        for (var i = 0; i < count; i++)
        {
            items[i] = World.Items.Item(type: type);
            items[i].ChangeOwnerImmediate(Player.MyOwnerData);
        }

        return items;
    }

    private static Transform Model(SceneObject tool, string name)
    {
        var model = new SceneObject(name);
        model.Transform.SetParent(tool.Transform, worldPositionStays: false);
        return model.Transform;
    }

    private static AnimatorController Controller()
    {
        AnimationClip Swing(string name) => new(name, SwingLength, [new AnimationEvent(0.4f, nameof(AxeAttackReceiver.AttackStart)), new AnimationEvent(0.75f, nameof(AxeAttackReceiver.AttackEnd))]);
        return new AnimatorController(
            "Test player",
            [new AnimatorState("Idle"), new AnimatorState("Chop", Swing("Chop")), new AnimatorState("Attack", Swing("Attack"))],
            [
                new AnimatorTransition(null, "Chop", "Chop"),
                new AnimatorTransition(null, "Attack", "Attack"),
                AnimatorTransition.AtEnd("Chop", "Idle"),
                AnimatorTransition.AtEnd("Attack", "Idle"),
            ]);
    }
}
