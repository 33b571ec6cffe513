using System.Numerics;

namespace Morvex.PrefsUtils;

/// <summary>A persistent 3-component vector value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceVector3Value : IPersistentMutableReferenceValue<Vector3>, IPersistentReferenceVector3Value, IPersistentReferenceVector3SetValue;
