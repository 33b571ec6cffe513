using Addons.Modules.AbbreviationUtilities;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;

/// <summary>A head-up row of one item kind: its icon and the item bank's count in short form, shown only while above 0.</summary>
public class ItemsCounterItem : Behaviour
{
    public RectTransform? rectTransform;

    /// <summary>Shown while the value is above 0.</summary>
    public SceneObject? itemSceneObject;

    public Label? textValue;

    public TypeOfResource typeOfResource;

    public Image? image;

    public ResourcesInfo? resourcesInfo;

    /// <summary>The figure the label shows; the text is made again only when it changes.</summary>
    private float shownValue = float.NaN;

    public RectTransform? RectTransform => rectTransform;

    public TypeOfResource TypeOfResource => typeOfResource;

    /// <summary>Shows the count: the label in short form, and the row's object only while it is above 0.</summary>
    public float Value
    {
        set
        {
            if (textValue is not null && !value.Equals(shownValue))
            {
                textValue.Text = AbbreviationUtility.AbbreviateNumber(value, capital: true);
            }

            shownValue = value;
            try
            {
                if (EngineObject.IsAlive(itemSceneObject))
                {
                    itemSceneObject.SetActive(value > 0f);
                }
            }
            catch (Exception e)
            {
                Console.WriteLine(e);
            }
        }
    }

    /// <summary>Makes the row show <paramref name="type"/>: its name and icon; a kind without an entry in the items info changes nothing.</summary>
    public void Init(TypeOfResource type)
    {
        if (resourcesInfo is null || !resourcesInfo.ItemExist(type))
        {
            Log.Info("not exist", this);
            return;
        }

        typeOfResource = type;
        SceneObject.Name = "Item " + type;
        if (image is not null)
        {
            image.Sprite = resourcesInfo.FindSprite(type);
        }
    }
}
