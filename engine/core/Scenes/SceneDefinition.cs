namespace GameEngine;

/// <summary>A scene defined in code: its name, its path and the step that builds its objects.</summary>
public sealed record SceneDefinition(string Name, string Path, Action<Scene> Build);
