using GameEngine;

namespace Dravo.Tools.Pool;

/// <summary>An object that resets itself before it goes back into a pool.</summary>
public interface IReusableObject
{
    SceneObject SceneObject { get; }

    void ReleaseForReuse();
}
