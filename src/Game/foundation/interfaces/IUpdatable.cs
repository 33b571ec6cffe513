namespace Morvex.CommonInterfaces;

/// <summary>Called once a frame by the data-asset updater.</summary>
public interface IUpdatable
{
    void Update();
}
