namespace Morvex.CommonInterfaces;

/// <summary>Announces a change of value without the value.</summary>
public interface IValueChangedEmptyCallback
{
    event Action ValueChanged;
}
