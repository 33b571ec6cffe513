using Morvex.CommonInterfaces;

namespace Morvex.VisualObjectsTransfer;

/// <summary>Gives a trail controller for a flying object; the providers of the trail package give a new one on every call.</summary>
public interface ITrailControllerProvider : IReferenceValue<ITrailController>;
