namespace Hearthline.Engine.Scenes;

/// <summary>A scene the content registered: a name, a build index and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
