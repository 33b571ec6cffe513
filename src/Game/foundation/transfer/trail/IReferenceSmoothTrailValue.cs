using Morvex.CommonInterfaces;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>A field that gives a <see cref="SmoothTrail"/> template.</summary>
public interface IReferenceSmoothTrailValue : IReferenceValue<SmoothTrail>;
