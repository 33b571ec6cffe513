using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Animation;

/// <summary>One source of a <see cref="PositionConstraint"/>: a transform to follow and how much it counts.</summary>
public readonly record struct ConstraintSource(Transform? SourceTransform, float Weight);
