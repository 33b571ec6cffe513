using Hearthline.Engine.Scenes;

namespace NpcWork;

/// <summary>A mine's worker. For now it does no work: resource sources only hand out their stand points to it.</summary>
public class Worker : Behaviour
{
}
