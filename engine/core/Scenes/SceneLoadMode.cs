namespace GameEngine;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene; objects kept across scene loads survive.</summary>
    Single = 0,

    /// <summary>Adds the scene to those already loaded.</summary>
    Additive = 1,
}
