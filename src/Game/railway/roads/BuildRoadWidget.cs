using Addons.Modules.AbbreviationUtilities;
using DefaultNamespace.Refactoring.Items;
using Detectors;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;

namespace Railway;

/// <summary>
/// The pad at the tip of a road being built: the player stands in it and the segment's items fly in from his stack;
/// when they are complete the road builds a segment and the pad starts again, empty, at the new tip. What was paid
/// towards the next segment is saved by the station.
/// </summary>
public class BuildRoadWidget : Behaviour
{
    /// <summary>The pad's visible part.</summary>
    public SceneObject? visual;

    /// <summary>Shows the items still missing.</summary>
    public WorldLabel? value;

    public Image? resIcon;

    /// <summary>Seconds of one segment's growth animation.</summary>
    public float timeToBuild = 0.15f;

    /// <summary>Turned to the rail's heading at the tip.</summary>
    public Transform? visualParent;

    public Transform? visualMain;

    public ResourcesInfo? info;

    [NonSerialized]
    public BuildRoadWidgetItemsOwner itemsOwner = new();

    public PlayerDetector? detector;

    [NonSerialized]
    private int itemsPerSegment;

    [NonSerialized]
    private TypeOfResource type;

    [NonSerialized]
    private ItemsTransmitter.ReceiveData? receiveData;

    [NonSerialized]
    private Action? stopReceiving;

    /// <summary>Raised when a segment's items are complete.</summary>
    public event Action? TryToBuildRoadPart;

    public float TimeToBuild => timeToBuild;

    /// <summary>The amount paid towards the next segment, whole items.</summary>
    public int SavedResourcesAmount
    {
        get
        {
            var total = 0;
            foreach (var item in itemsOwner.HeldItems)
            {
                total += item.AmountOf;
            }

            return total;
        }
    }

    /// <summary>Asks <paramref name="perSegment"/> items of <paramref name="payType"/> a segment, with <paramref name="startResourcesAmount"/> paid already.</summary>
    public BuildRoadWidget Init(int startResourcesAmount, TypeOfResource payType, int perSegment)
    {
        itemsPerSegment = perSegment;
        type = payType;
        itemsOwner.Load(null);
        if (resIcon is not null)
        {
            resIcon.Sprite = info?.FindSprite(payType);
        }

        InitDetector();
        itemsOwner.LinkWidget(this, startResourcesAmount, itemsPerSegment, type);
        itemsOwner.ResourcesChanged += UpdateText;
        itemsOwner.ResourceAdded += PlayTick;
        itemsOwner.ResourcesFull += OnResourcesFull;
        itemsOwner.SetMaxCapacity(itemsPerSegment);
        if (detector is not null)
        {
            ItemsTransmitter.LinkDetector(itemsOwner, detector);
        }

        UpdateText();
        return this;
    }

    /// <summary>Shows the items still missing.</summary>
    public void UpdateText()
    {
        if (value is not null)
        {
            value.Text = AbbreviationUtility.AbbreviateNumber(itemsPerSegment - SavedResourcesAmount);
        }
    }

    /// <summary>A segment is paid: the transfer stops, the road builds, and the pad empties for the next segment.</summary>
    public void OnResourcesFull()
    {
        detector?.CallExitManually(receiveData?.from);
        TryToBuildRoadPart?.Invoke();
        itemsOwner.WipeResources();
        PlayerSounds.Instance?.PlayRoadBuild();
    }

    /// <summary>Moves the pad to the tip of the finished rail, facing along it.</summary>
    public void UpdatePosition(Refactoring.Trains.TrainRoad trainRoad)
    {
        var (position, rotation) = trainRoad.AtMeshDistance(trainRoad.GhostRoadStartDistance);
        Transform.Position = position;
        if (visualParent is not null)
        {
            visualParent.Rotation = rotation;
        }

        if (visual is not null && visualMain is not null)
        {
            visual.Transform.Position = visualMain.Position;
        }
    }

    public void SetVisible(bool state) => visual?.SetActive(state);

    public void ChangeIconSprite(Sprite? sprite)
    {
        if (resIcon is not null)
        {
            resIcon.Sprite = sprite;
        }
    }

    private void InitDetector()
    {
        if (detector is null)
        {
            return;
        }

        detector.Entered += owner =>
        {
            stopReceiving?.Invoke();
            receiveData = ItemsTransmitter.ReceiveItems((owner as PlayerController)?.ItemsOwner, itemsOwner, out stopReceiving, 0f);
        };
        detector.Exit += _ =>
        {
            stopReceiving?.Invoke();
            stopReceiving = null;
            receiveData = null;
        };
    }

    private void PlayTick() => PlayerSounds.Instance?.PlayRoadBuildTick();
}
