/*
 * Lays out the level window as parts anchored by fractions of the panel, with y growing downwards
 * from the header. Create hands each changing part to a window property, so the window's own code
 * can fill it later; the title, level and experience texts therefore start empty. The fixed
 * captions are localized here, once, when the template is built.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the level window's template: the level in a big star, the experience bar, the next rewards, claim and close.</summary>
public static class LevelWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static LevelWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<LevelWindow>(new Vector2(460, 580), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.17f), Palette.Leaf);
        window.TitleText = Label(header, "Title", Vector2.Zero, Vector2.One, string.Empty, Palette.WindowTitle, TextAlignment.Center);

        // The star spans 0.18 to 0.48 of the height and the level label 0.22 to 0.46, so their
        // centres (0.33 and 0.34) nearly meet and the number sits inside the star.
        Label(panel, "Star", new Vector2(0, 0.18f), new Vector2(1, 0.48f), "\u2605", 190, Palette.Honey, TextAlignment.Center);
        window.LevelText = Label(panel, "Level", new Vector2(0, 0.22f), new Vector2(1, 0.46f), string.Empty, 56, Dark, TextAlignment.Center);

        window.ExperienceText = Label(panel, "Experience", new Vector2(0.06f, 0.48f), new Vector2(0.94f, 0.55f), string.Empty, 24, Dark, TextAlignment.Center);
        var bar = Box(panel, "Experience Bar", new Vector2(0.1f, 0.56f), new Vector2(0.9f, 0.6f), Palette.ExperienceBack);
        // Both horizontal anchors are 0, so the fill has no width and the bar looks empty until
        // the right anchor is moved.
        window.ExperienceFill = Box(bar, "Fill", Vector2.Zero, new Vector2(0, 1), Palette.Go).GetComponent<Image>();

        Label(panel, "Rewards Title", new Vector2(0.06f, 0.62f), new Vector2(0.94f, 0.68f), texts.Localize("UI/Rewards"), 24, Dark, TextAlignment.Left);
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.05f, 0.68f), new Vector2(0.95f, 0.79f));

        window.ClaimButton = TextButton(panel, "Claim", new Vector2(0.52f, 0.84f), new Vector2(0.94f, 0.96f), Palette.Go, texts.Localize("UI/Claim"));
        window.CheatsButton = TextButton(panel, "Cheats", new Vector2(0.7f, 0.02f), new Vector2(0.98f, 0.15f), Palette.Danger, texts.Localize("UI/Cheats"), 22);
        // Starts hidden, so the button appears only where something switches it on.
        window.CheatsButton.SceneObject.SetActive(false);
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.06f, 0.84f), new Vector2(0.48f, 0.96f), Dark, texts.Localize("UI/Close"));
        return window;
    }
}
