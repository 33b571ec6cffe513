using System.Numerics;

namespace Morvex.PrefsUtils;

/// <summary>A persistent 3-component vector value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceVector3ValueCallback : IPersistentMutableReferenceValueCallback<Vector3>, IPersistentReferenceVector3Value, IPersistentReferenceVector3ValueCallback, IPersistentReferenceVector3SetValue, IPersistentMutableReferenceVector3Value;
