namespace Hearthline.Engine.Scenes;

/// <summary>Adding a component of the marked type also adds the named component types, when the object lacks them.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}
