using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Diagnostics;

/// <summary>A debug line in world space, drawn over the scene when <see cref="DepthTest"/> is off and hidden behind it where it is on.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, bool DepthTest);
