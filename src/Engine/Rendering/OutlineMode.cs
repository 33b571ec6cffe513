namespace Hearthline.Engine.Rendering;

/// <summary>Which parts of an outlined object get the outline colour.</summary>
public enum OutlineMode
{
    /// <summary>A rim around the whole object, also where other things hide it.</summary>
    OutlineAll,

    /// <summary>A rim around the parts of the object that can be seen.</summary>
    OutlineVisible,

    /// <summary>A rim around the parts that other things hide.</summary>
    OutlineHidden,

    /// <summary>A rim around the whole object, and the hidden parts filled.</summary>
    OutlineAndSilhouette,

    /// <summary>Only the hidden parts filled.</summary>
    SilhouetteOnly,
}
