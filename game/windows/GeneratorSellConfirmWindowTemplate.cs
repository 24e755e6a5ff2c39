/*
 * Lays out the confirmation on a 440 by 420 panel, with y fractions growing downwards from the
 * question to the buttons. Controls that depend on the generator are created blank and stored on
 * the window, whose Setup fills them for each request. The question and button captions are
 * localized here once.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the generator-sale confirmation's template: the question, the generator, its price and the Yes and No buttons.</summary>
public static class GeneratorSellConfirmWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static GeneratorSellConfirmWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<GeneratorSellConfirmWindow>(new Vector2(440, 420), out var panel);
        Label(panel, "Question", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.2f), texts.Localize("UI/SellGeneratorQuestion"), 28, Dark, TextAlignment.Center);
        window.ItemPicture = Picture(panel, "Item", new Vector2(0.5f, 0.36f), new Vector2(96), null);
        window.NameText = Label(panel, "Name", new Vector2(0.05f, 0.49f), new Vector2(0.95f, 0.58f), string.Empty, 26, Dark, TextAlignment.Center);
        // Its y anchor of 0.66 is the middle of the price label's 0.61 to 0.71, which keeps icon
        // and amount on one line; move them together.
        window.PriceIcon = Picture(panel, "Currency", new Vector2(0.42f, 0.66f), new Vector2(34), null);
        window.PriceText = Label(panel, "Price", new Vector2(0.47f, 0.61f), new Vector2(0.9f, 0.71f), string.Empty, 28, Dark, TextAlignment.Left);
        // Both buttons share the 0.78 to 0.95 row, and the danger colour sets the selling one
        // apart.
        window.ConfirmButton = TextButton(panel, "Yes", new Vector2(0.06f, 0.78f), new Vector2(0.47f, 0.95f), Palette.Danger, texts.Localize("Field/Sell"));
        window.CancelButton = TextButton(panel, "No", new Vector2(0.53f, 0.78f), new Vector2(0.94f, 0.95f), Dark, texts.Localize("UI/Cancel"));
        return window;
    }
}
