using Game.Scripts.Park;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The park with its task marks and its task visual sequence, under the HUD with the way to the board.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        new SceneObject("Main Camera").AddComponent<Camera>();
        var park = ParkView.Create();
        TaskVisualSequence.Create(park);
        ParkHud.Create();
    }
}
