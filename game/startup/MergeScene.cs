using Game.Scripts.Cutscenes;
using Game.Scripts.Merge;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The merge board, loaded on demand, with what its cutscenes point at.</summary>
public static class MergeScene
{
    public static void Build(Scene scene)
    {
        MergeSceneBuilder.Build(scene);
        BoardGeneratorTarget.Create(scene);
    }
}
