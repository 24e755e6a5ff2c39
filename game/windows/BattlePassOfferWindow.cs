using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The common part of the two windows that offer a battle pass: its picture, the event's name, what the pass gives,
/// and the take button with the pass's price. The close button closes the window, the take button runs the offer.
/// </summary>
public abstract class BattlePassOfferWindow<TWindow, TSetup> : Window<TSetup>
    where TWindow : BattlePassOfferWindow<TWindow, TSetup>
    where TSetup : WindowSetup
{
    public Image? Art { get; set; }

    public Text? TitleText { get; set; }

    public Text? DetailText { get; set; }

    public SceneObject? RewardsList { get; set; }

    public Button? TakeButton { get; set; }

    public Text? PriceText { get; set; }

    public Image? PriceCurrency { get; set; }

    public Button? CloseButton { get; set; }

    protected static void Close() => WindowsManager.Instance.Close<TWindow>();

    /// <summary>The player chose to take the pass.</summary>
    protected abstract void OnTake();

    protected void ShowOffer(string art, string title, string detail, Balancy.Models.PriceBase? price)
    {
        if (Art is not null)
        {
            Art.Sprite = ItemSpriteAtlas.Instance.GetIcon(art.Length > 0 ? art : "crown");
        }

        if (TitleText is not null)
        {
            TitleText.Value = title;
        }

        if (DetailText is not null)
        {
            DetailText.Value = detail;
        }

        UiParts.ShowPrice(PriceText, PriceCurrency, price);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (TakeButton is { } take)
        {
            take.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                OnTake();
            };
        }

        if (CloseButton is { } close)
        {
            close.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                Close();
            };
        }
    }
}
