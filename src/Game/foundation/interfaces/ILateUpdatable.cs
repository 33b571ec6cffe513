namespace Morvex.CommonInterfaces;

/// <summary>Called once a frame after every frame update by the data-asset updater.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
