using Hearthline.Engine.Scenes;

namespace Railway;

/// <summary>The pad at the tip of a road being built, where its segments are paid. For now it is only the place where paid items land.</summary>
public class BuildRoadWidget : Behaviour
{
}
