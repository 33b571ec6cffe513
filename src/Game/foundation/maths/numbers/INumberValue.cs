using Morvex.CommonInterfaces;

namespace Morvex.MathUtils.Numbers;

/// <summary>A number held behind a reference value, readable as a comparable and comparable with other numbers.</summary>
public interface INumberValue : IMutableReferenceValue, IComparable<INumberValue>
{
    new IComparable GetValue();
}
