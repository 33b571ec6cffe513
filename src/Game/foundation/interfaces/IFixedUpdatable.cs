namespace Morvex.CommonInterfaces;

/// <summary>Called once a physics step by the data-asset updater.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
