using System.Numerics;

namespace Morvex.PrefsUtils;

/// <summary>A persistent 3-component vector value that can be replaced.</summary>
public interface IPersistentReferenceVector3SetValue : IPersistentReferenceSetValue<Vector3>;
