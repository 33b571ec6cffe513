namespace Morvex.CommonInterfaces;

/// <summary>A test of a value.</summary>
public interface IConditionAction<in T>
{
    bool IsConditionMet(T v);
}
