using Hearthline.Engine.Scenes;

namespace Morvex.TransformUtils;

/// <summary>A behaviour with short hands for its plain transform.</summary>
public class TransformBehaviour : TransformBehaviour<Transform>
{
}
