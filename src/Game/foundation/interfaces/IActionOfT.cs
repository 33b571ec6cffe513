namespace Morvex.CommonInterfaces;

/// <summary>An action to run with an argument.</summary>
public interface IAction<in T>
{
    void Invoke(T v);
}
