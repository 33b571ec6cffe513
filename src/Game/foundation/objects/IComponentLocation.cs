using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils;

/// <summary>A stored path to a component, followed when the component is asked for.</summary>
public interface IComponentLocation
{
    /// <summary>The component at the end of the path; none when the path no longer leads to one.</summary>
    Component? GetValue();
}
