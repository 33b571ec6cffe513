using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>Points a placed resource pad at its storage at the pad's first frame, once the level has readied the storage.</summary>
public sealed class ResourcePadLink : Behaviour
{
    public AddResourcesWidget? widget;

    public Storage? target;

    public TypeOfResource type;

    public Resource? example;

    protected override void Start()
    {
        if (widget is not null && target is not null)
        {
            widget.Init(target, type, example);
        }
    }
}
