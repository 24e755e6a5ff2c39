/*
 * Lays out the rating prompt on a 460 by 420 panel and fills the StarsController with one picture
 * and one button per star. The icon has no sprite here because the window's Setup loads it by the
 * configured name. Setup also connects the row to the rating callback, so the template itself
 * holds no rating logic.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the rate-us window's template: a picture, the question, a row of five stars and a close button.</summary>
public static class RateUsWindowTemplate
{
    /// <summary>
    /// Sets both the number of cells and their width, so the row stays filled if it changes.
    /// </summary>
    public const int StarCount = 5;

    public static RateUsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<RateUsWindow>(new Vector2(460, 420), out var panel);
        window.Icon = Picture(panel, "Icon", new Vector2(0.5f, 0.15f), new Vector2(72, 72), null);
        Label(panel, "Title", new Vector2(0.05f, 0.26f), new Vector2(0.95f, 0.4f), texts.Localize("UI/RateUsTitle"), 34, Palette.Ink, TextAlignment.Center);
        Label(panel, "Message", new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.56f), texts.Localize("UI/RateUsMessage"), 24, Palette.Ink, TextAlignment.Center);

        var row = Node(panel, "Stars", new Vector2(0.06f, 0.58f), new Vector2(0.94f, 0.78f));
        var stars = row.AddComponent<StarsController>();
        var star = LoadSprite("Emoji/star");
        for (var i = 0; i < StarCount; i++)
        {
            // The cast keeps the division from truncating to 0: with five stars, i = 2 spans 0.4
            // to 0.6 of the row.
            var cell = Node(row, "Star " + (i + 1), new Vector2((float)i / StarCount, 0), new Vector2((float)(i + 1) / StarCount, 1));
            var picture = Picture(cell, "Picture", new Vector2(0.5f, 0.5f), new Vector2(64, 64), star);
            picture.Color = StarsController.Unlit;
            // Picture and button are added in the same pass, so equal indexes in the two lists
            // belong to the same star.
            stars.Pictures.Add(picture);

            // The whole cell takes the tap, not only the picture.
            cell.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
            stars.Stars.Add(cell.AddComponent<Button>());
        }

        window.StarsRow = stars;
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.3f, 0.83f), new Vector2(0.7f, 0.96f), Palette.Ink, texts.Localize("UI/NotNow"), 26);
        return window;
    }
}
