namespace Morvex.CommonInterfaces;

/// <summary>An action to run.</summary>
public interface IAction
{
    void Invoke();
}
