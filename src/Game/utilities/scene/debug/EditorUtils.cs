namespace Utilities;

/// <summary>Editor helpers; outside an editor they do nothing.</summary>
public static class EditorUtils
{
    /// <summary>Opens the inspector window in an editor; nothing here.</summary>
    public static void ShowInspectorWindow()
    {
    }
}
