/*
 * Shows one generator with its sale price and turns the player's answer into a sale or nothing.
 * Setup stores the request and fills whichever controls are present, while OnCreated routes both
 * buttons to Answer. The stored request is the only state they share, and Answer uses it up before
 * closing the window.
 */
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Merge;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Asks before a generator is sold: its picture, its name and what it gives. Yes sells it (when it is still on the
/// board); no, or closing the window, keeps it.
/// </summary>
public sealed class GeneratorSellConfirmWindow : Window<GeneratorSellConfirmWindowSetup>
{
    /// <summary>
    /// The request still waiting for an answer; null before the first Setup and again once Answer
    /// has taken it.
    /// </summary>
    private GeneratorSellConfirmWindowSetup? _setup;

    public Image? ItemPicture { get; set; }

    public Text? NameText { get; set; }

    public Image? PriceIcon { get; set; }

    public Text? PriceText { get; set; }

    public Button? ConfirmButton { get; set; }

    public Button? CancelButton { get; set; }

    public override void Setup(GeneratorSellConfirmWindowSetup setup)
    {
        _setup = setup;
        if (ItemPicture is not null)
        {
            ItemPicture.Sprite = ItemSpriteAtlas.Instance.Get(setup.Item.Info);
        }

        if (NameText is not null)
        {
            NameText.Value = ItemTexts.Name(setup.Item.Info);
        }

        if (PriceIcon is not null)
        {
            PriceIcon.Sprite = ItemSpriteAtlas.Instance.GetResource(setup.PriceResource);
        }

        if (PriceText is not null)
        {
            // The plus sign marks the amount as something the player receives, not a cost.
            PriceText.Value = "+" + CachedTexts.Count(setup.PriceAmount);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ConfirmButton is { } confirm)
        {
            confirm.Clicked += () => Answer(sell: true);
        }

        if (CancelButton is { } cancel)
        {
            cancel.Clicked += () => Answer(sell: false);
        }
    }

    /// <summary>
    /// Takes the request out of the field before selling, so a second click that arrives before the
    /// window has closed finds null and can't sell again. Both answers end by closing the window.
    /// </summary>
    private void Answer(bool sell)
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        var setup = _setup;
        _setup = null;
        if (sell && setup is not null)
        {
            setup.Item.Space.TrySell(setup.Item);
        }

        WindowsManager.Instance.Close<GeneratorSellConfirmWindow>();
    }
}
