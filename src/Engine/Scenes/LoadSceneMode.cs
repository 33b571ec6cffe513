namespace Hearthline.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene but the one kept across loads.</summary>
    Single,

    /// <summary>The new scene joins the loaded ones.</summary>
    Additive,
}
