/*
 * Fills a row with the names of the restored items on setup, closes itself on OK, and reports to
 * the validation service when the window is destroyed.
 */
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Tells the player what the save repair put back on the board; closing it marks it seen.</summary>
public sealed class RewardInfoWindow : Window<WindowSetup.Empty>
{
    public SceneObject? ItemsRow { get; set; }

    public Button? OkButton { get; set; }

    public override void Setup(WindowSetup.Empty setup)
    {
        var restored = GameServices.Validation?.RestoredItems ?? Array.Empty<string>();
        if (ItemsRow is not null)
        {
            // An id that ItemInfo does not know is shown as the raw id, so the row still accounts
            // for it.
            Chips(ItemsRow, restored.Select(id => ItemInfo.Get(id) is { } info ? Merge.ItemTexts.Name(info) : id).ToList(), 24);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (OkButton is { } ok)
        {
            ok.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<RewardInfoWindow>();
            };
        }
    }

    protected override void OnDestroyed()
    {
        // Done on destruction rather than in the OK handler, so marking does not depend on that
        // button.
        GameServices.Validation?.SetWindowShown();
        base.OnDestroyed();
    }
}
