using Game.Scripts.Park;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The park: its areas and elements, the task marks, and the task visual sequence.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        new SceneObject("Main Camera").AddComponent<Camera>();
        var park = ParkView.Create();
        TaskVisualSequence.Create(park);

        // The HUD goes over the park here; until it does, the park's own buttons stand in its place at the bottom.
        ParkButtons.Create();
    }
}
