using System.Numerics;

namespace Morvex.PrefsUtils;

/// <summary>A persistent 3-component vector value that announces its changes.</summary>
public interface IPersistentReferenceVector3ValueCallback : IPersistentReferenceValueCallback<Vector3>, IPersistentReferenceVector3Value;
