namespace Morvex.CommonInterfaces;

/// <summary>Called once at start-up, before the first scene loads, by the data-asset updater.</summary>
public interface IInitializable
{
    void Initialize();
}
