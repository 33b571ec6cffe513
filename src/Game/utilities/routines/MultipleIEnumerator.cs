using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>The same as <see cref="MultipleRoutine"/> under its second name.</summary>
public sealed class MultipleIEnumerator(Behaviour? behaviour) : MultipleRoutine(behaviour);
