using GameEngine;

namespace Dravo.Tools.Components;

/// <summary>Keeps its object across scene loads from its creation on.</summary>
public sealed class PersistAcrossScenes : Component
{
    protected override void OnCreated() => SceneObject.KeepAcrossSceneLoads();
}
