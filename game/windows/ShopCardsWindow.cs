using Dravo.Events;
using Dravo.Tools;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// A window of shop cards that follows the shop while it exists: the events it follows mark it, and it shows its
/// cards anew once, in the next frame. Its close button closes it with the click sound; its subscriptions end with it.
/// </summary>
public abstract class ShopCardsWindow<TWindow, TSetup> : Window<TSetup>
    where TWindow : ShopCardsWindow<TWindow, TSetup>
    where TSetup : WindowSetup
{
    private bool _isDirty;

    public Button? CloseButton { get; set; }

    /// <summary>Ends with the window.</summary>
    protected DisposableBag Subscriptions { get; } = new();

    /// <summary>The cards are shown anew in the next frame.</summary>
    protected void MarkDirty() => _isDirty = true;

    /// <summary>Every <typeparamref name="TEvent"/> marks the cards to be shown anew.</summary>
    protected void RebuildOn<TEvent>()
        where TEvent : struct, IEvent => EventsController.Subscribe<TEvent>(this, _ => _isDirty = true, Subscriptions);

    protected static void Close() => WindowsManager.Instance.Close<TWindow>();

    /// <summary>Shows the cards anew now.</summary>
    protected void Rebuild()
    {
        _isDirty = false;
        Redraw();
    }

    protected abstract void Redraw();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CloseButton is { } close)
        {
            close.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                Close();
            };
        }
    }

    protected override void OnFrame()
    {
        if (_isDirty)
        {
            Rebuild();
        }
    }

    protected override void OnDestroyed()
    {
        Subscriptions.Dispose();
        base.OnDestroyed();
    }
}
