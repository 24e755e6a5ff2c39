using Balancy.Models;
using Game.Scripts.Hud;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The park, with the HUD and the way to the board.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        new SceneObject("Main Camera").AddComponent<Camera>();
        var hud = SceneHud.Create();
        hud.AddSceneButton("Board", 0.78f, 0.98f, "jigsaw", "UI/Merge", SceneName.Merge);
    }
}
