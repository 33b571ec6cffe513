using System.Numerics;

namespace Morvex.PrefsUtils;

/// <summary>A persistent 3-component vector value.</summary>
public interface IPersistentReferenceVector3Value : IPersistentReferenceValue<Vector3>;
