using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>Tag names of the engine.</summary>
public static class Tag
{
    /// <summary>The engine's default tag.</summary>
    public static readonly string Untagged = SceneObject.Untagged;
}
