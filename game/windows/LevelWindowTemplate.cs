using System.Numerics;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the level window's template: the level in a big star, the experience bar, the next rewards, claim and close.</summary>
public static class LevelWindowTemplate
{
    private static readonly Color Dark = Color.FromHex("#1F4A37");

    public static LevelWindow Create()
    {
        var texts = LiveOpsService.Current;
        var root = SceneObject.CreateTemplate(nameof(LevelWindow), isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<LevelWindow>();
        root.AddComponent<AnimatedWindowController>();
        root.AddComponent<Image>().Color = Color.Black.WithAlpha(0.55f);

        var panel = new SceneObject("Panel", root, isUi: true);
        panel.Rect!.OffsetMin = new Vector2(-230, -290);
        panel.Rect.OffsetMax = new Vector2(230, 290);
        panel.AddComponent<Image>().Color = Color.FromHex("#FFF6E0");

        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.17f), Color.FromHex("#2E6B4F"));
        window.TitleText = Label(header, "Title", Vector2.Zero, Vector2.One, string.Empty, 40, Color.FromHex("#FFE9A8"), TextAlignment.Center);

        Label(panel, "Star", new Vector2(0, 0.18f), new Vector2(1, 0.48f), "\u2605", 190, Color.FromHex("#F2C94C"), TextAlignment.Center);
        window.LevelText = Label(panel, "Level", new Vector2(0, 0.22f), new Vector2(1, 0.46f), string.Empty, 56, Dark, TextAlignment.Center);

        window.ExperienceText = Label(panel, "Experience", new Vector2(0.06f, 0.48f), new Vector2(0.94f, 0.55f), string.Empty, 24, Dark, TextAlignment.Center);
        var bar = Box(panel, "Experience Bar", new Vector2(0.1f, 0.56f), new Vector2(0.9f, 0.6f), Color.FromHex("#D8CBA8"));
        window.ExperienceFill = Box(bar, "Fill", Vector2.Zero, new Vector2(0, 1), Color.FromHex("#3E9B5F")).GetComponent<Image>();

        Label(panel, "Rewards Title", new Vector2(0.06f, 0.62f), new Vector2(0.94f, 0.68f), texts.Localize("UI/Rewards"), 24, Dark, TextAlignment.Left);
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.05f, 0.68f), new Vector2(0.95f, 0.79f));

        var claim = Box(panel, "Claim", new Vector2(0.52f, 0.84f), new Vector2(0.94f, 0.96f), Color.FromHex("#3E9B5F"));
        window.ClaimButton = claim.AddComponent<Button>();
        Label(claim, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Claim"), 30, Color.White, TextAlignment.Center);

        var close = Box(panel, "Close", new Vector2(0.06f, 0.84f), new Vector2(0.48f, 0.96f), Dark);
        window.CloseButton = close.AddComponent<Button>();
        Label(close, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Close"), 30, Color.White, TextAlignment.Center);
        return window;
    }
}
