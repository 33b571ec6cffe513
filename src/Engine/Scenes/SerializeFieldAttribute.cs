namespace Hearthline.Engine.Scenes;

/// <summary>A non-public field that is stored with its component and copied by <c>Instantiate</c>, like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
