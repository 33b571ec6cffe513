/// <summary>Something a zone of the destroyables grid keeps locked until the zone is cleared.</summary>
public interface ILockableByGrid
{
    bool IsLocked { get; }

    void Lock();

    void Unlock();
}
