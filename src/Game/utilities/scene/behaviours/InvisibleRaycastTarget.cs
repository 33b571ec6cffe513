using Hearthline.Engine.UI;

namespace Core.Utils.UI;

/// <summary>A user-interface graphic that draws nothing but takes pointer hits over its rectangle: a touch area without a picture.</summary>
public sealed class InvisibleRaycastTarget : Graphic;
