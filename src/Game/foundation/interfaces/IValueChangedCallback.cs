namespace Morvex.CommonInterfaces;

/// <summary>Announces a change of value with the new value.</summary>
public interface IValueChangedCallback<out T>
{
    event Action<T> ValueChanged;
}
