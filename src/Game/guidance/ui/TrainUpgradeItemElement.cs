using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace UI;

/// <summary>The parts of an entry of a train upgrade window.</summary>
public class TrainUpgradeItemElement : Behaviour
{
    public Image? bg;

    public Image? icon;

    public Label? text;

    public Button? button;

    public Image? Bg => bg;

    public Image? Icon => icon;

    public Label? Text => text;

    public Button? Button => button;
}
