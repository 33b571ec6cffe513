namespace Hearthline.Engine.Scenes;

/// <summary>Editor-facing flags kept on objects; the running engine stores them and gives them no other effect.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    NotEditable = 8,
}
