using Settings;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Utilities;

namespace StorageAndDelivery;

/// <summary>
/// A building that holds items: a mine's stock pile, a station's pile, a processing point's input or output, a seller.
/// Its two transmitters move items one by one between it and whoever stands in its put and take zones (the player, or
/// wagons). Nothing moves before the level or the building calls <see cref="Init"/> with a capacity.
/// </summary>
public class Storage : ResourceOwner
{
    /// <summary>Moves items between the storage and the player; may be none.</summary>
    public PlayerResourcesTransmitter? transmitterPlayer;

    /// <summary>Moves items between the storage and wagons; may be none.</summary>
    public WagonResourcesTransmitter? transmitterWagon;

    /// <summary>Seconds between two moves of a transmitter.</summary>
    public float sendResourceDelay = 0.12f;

    /// <summary>Where the counter's icon comes from.</summary>
    public ResourcesInfo? info;

    /// <summary>Shows "held/capacity"; may be none.</summary>
    public WorldLabel? storageValueViewer;

    /// <summary>Shows the icon of the stored type; may be none.</summary>
    public Image? storageValueDescriber;

    /// <summary>Read by the wagon transmitter: wagons take only while the storage holds something.</summary>
    public bool takeResourceOnlyWhileExistInStorage;

    public PlayerResourcesTransmitter? TransmitterPlayer => transmitterPlayer;

    public WagonResourcesTransmitter? TransmitterWagon => transmitterWagon;

    public bool TakeResourceOnlyWhileExistInStorage => takeResourceOnlyWhileExistInStorage;

    public ResourcesInfo? ResourcesInfo => info;

    /// <summary>Readies the storager with <paramref name="maxResRef"/>, then the transmitters, then the counter (kept up to date from then on).</summary>
    public override void Init(Reference<int> maxResRef)
    {
        storager.Init(resources, maxResRef);
        InitTransmitters();
        if (storageValueViewer is not null)
        {
            resources.AddedElement += RefreshValueView;
            resources.RemovedElement += RefreshValueView;
            RefreshValueView();
        }
    }

    /// <summary>
    /// Empties the storager's lists and the storage's own (each removal announced; the items stay where they are), then
    /// readies everything again with the new capacity.
    /// </summary>
    public void ReinitCapacity(Reference<int> maxResRef)
    {
        storager.resources?.Clear();
        storager.engaged.Clear();
        resources.Clear();
        storager.Init(resources, maxResRef);
        storager.ReinitCapacity(maxResRef);
        Init(maxResRef);
    }

    private void InitTransmitters()
    {
        transmitterPlayer?.InitTransmitter(sendResourceDelay, this);
        transmitterWagon?.InitTransmitter(sendResourceDelay, this);
    }

    private void RefreshValueView(Resource _) => RefreshValueView();

    private void RefreshValueView()
    {
        if (storageValueViewer is not null)
        {
            storageValueViewer.Text = FractionText.Of(resources.Count, storager.MaxCount);
        }

        if (storageValueDescriber is null || info is null)
        {
            return;
        }

        if (storager is PileStorager { Example: { } example })
        {
            storageValueDescriber.Sprite = info.FindSprite(example.type);
        }
        else if (resources.DBGCollection.Count > 0)
        {
            storageValueDescriber.Sprite = info.FindSprite(resources[0].type);
        }
    }
}
