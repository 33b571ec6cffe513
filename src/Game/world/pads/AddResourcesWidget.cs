using System.Globalization;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

/// <summary>
/// A pad that takes items of one type from the player's stack (or, when he carries none, from the bank) into a target
/// owner, counting down the room the target has left; it goes when the target is full.
/// </summary>
public class AddResourcesWidget : Behaviour
{
    /// <summary>Moves the items while the player stands in its put zone.</summary>
    public PlayerResourcesTransmitter transmitter = new();

    /// <summary>The owner the items go to.</summary>
    public ResourceOwner? resourceOwner;

    /// <summary>Shows the room left.</summary>
    public WorldLabel? text;

    /// <summary>Shows the icon of the type; may be none.</summary>
    public Image? image;

    public ResourcesInfo? resourcesInfo;

    /// <summary>Seconds between two items.</summary>
    public float sendResDelay = 0.12f;

    /// <summary>
    /// Points the pad at <paramref name="target"/>, which must be readied: items of <paramref name="type"/> go there, made
    /// like <paramref name="example"/> when they come from the bank. Called by whatever places the pad.
    /// </summary>
    public AddResourcesWidget Init(ResourceOwner target, TypeOfResource type, Resource? example)
    {
        resourceOwner = target;
        target.Storager.ResourceAdded += UpdateMsg;
        if (image is not null)
        {
            image.Sprite = resourcesInfo?.FindSprite(type);
        }

        transmitter.resourceToStore = type;
        transmitter.InitTransmitter(sendResDelay, target);
        transmitter.resourceExample = example;
        UpdateMsg();
        return this;
    }

    /// <summary>Shows the target's room as a whole number; at no room the pad goes and every transfer stops.</summary>
    public void UpdateMsg()
    {
        if (resourceOwner is null)
        {
            return;
        }

        var room = resourceOwner.Storager.MaxResourcesCanBeSend();
        if (room <= 0)
        {
            SceneObject.SetActive(false);
            transmitter.StopAll();
        }

        if (text is not null)
        {
            text.Text = room.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void UpdateMsg(Resource _) => UpdateMsg();
}
