namespace Morvex.ObjectWithId;

/// <summary>Anything that holds entries with an identity.</summary>
public interface IIDsContainer
{
    /// <summary>The entries held, in the container's order.</summary>
    IEnumerable<IObjectWithID> GetIDs();
}
