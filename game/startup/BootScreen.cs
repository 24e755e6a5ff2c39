using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Startup;

/// <summary>
/// The start-up picture, a canvas kept across scene loads: the game's title, the boot status line and the version.
/// It stays until a later screen covers or replaces it.
/// </summary>
public sealed class BootScreen : Component
{
    private Text? _status;

    public static BootScreen Create()
    {
        var root = new SceneObject("Boot Screen", isUi: true);
        root.KeepAcrossSceneLoads();
        root.AddComponent<Canvas>().SortingOrder = -100;
        var screen = root.AddComponent<BootScreen>();

        Box(root, "Background", Vector2.Zero, Vector2.One, Palette.Leaf);
        var band = Box(root, "Band", new Vector2(0, 0.36f), new Vector2(1, 0.57f), Palette.Ink);
        Label(band, "Title", new Vector2(0, 0f), new Vector2(1, 0.6f), AppEnvironment.ProductName, Palette.BootTitle, TextAlignment.Center);
        screen._status = Label(band, "Status", new Vector2(0, 0.6f), new Vector2(1, 0.92f), BootStatus.Text, 30, Color.White, TextAlignment.Center);
        Label(root, "Version", new Vector2(0, 0.93f), new Vector2(1, 0.98f), "v" + AppEnvironment.Version, 20, Color.White.WithAlpha(0.7f), TextAlignment.Right)
            .SceneObject.Rect!.OffsetMax = new Vector2(-16, 0);
        return screen;
    }

    protected override void OnFrame()
    {
        if (_status is not null && _status.Value != BootStatus.Text)
        {
            _status.Value = BootStatus.Text;
        }
    }
}
