/*
 * Keeps a HUD button in step with LocationEventsFlow.Active. Create builds the button and links it
 * to the component; Refresh then runs on creation, when a location event starts and when the shown
 * one finishes. It stores the active event, which the caption update of each frame and the click
 * handler read. A click either enters the event's board or, if the player is already there, fires
 * a resource request.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The HUD's button of the running location event, with its time left. In the park and on the main board a press
/// takes the player to the event's board; on the event's board it asks for the event's progress.
/// </summary>
public sealed class LocationEventButton : Component
{
    public const string ButtonName = "Location Event";

    private readonly DisposableBag _subscriptions = new();
    private readonly ShownSeconds _shown = new();

    public Button? Button { get; set; }

    public Text? CaptionText { get; set; }

    public Image? Icon { get; set; }

    /// <summary>The event the button shows; none while no location event runs.</summary>
    public LocationEventController? Event { get; private set; }

    public static LocationEventButton Create(HudLiveButtons row)
    {
        // The component sits on the row's object, not on the button, so hiding the button does not
        // switch off the component that must show it again.
        var component = row.SceneObject.AddComponent<LocationEventButton>();
        var button = HudParts.IconButton(row.SceneObject, ButtonName, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, "beach_with_umbrella", " ", component.OnClicked);
        row.Add(button.SceneObject);
        component.Button = button;
        component.CaptionText = HudParts.CaptionOf(button);
        component.Icon = button.SceneObject.FindChild("Icon")?.GetComponent<Image>();
        return component;
    }

    /// <summary>Takes the player to the running location event's board.</summary>
    public static void EnterEventBoard()
    {
        // Does nothing when no location event runs or the event has no space to enter.
        if (LocationEventsFlow.Active == null || MergeEngineServices.EventSpace == null)
        {
            return;
        }

        // The merge scene serves more than one board, so the space is chosen before the scene is
        // asked for.
        MergeEngineServices.Items.CurrentMergeSpaceId = MergeSpaceId.Event;
        MergeEngineServices.ScenesChanger?.LoadScene(SceneName.Merge, force: true);
    }

    public void Refresh()
    {
        Event = LocationEventsFlow.Active;
        // Forgets the time shown for the previous event, so that UpdateCaption below can write the
        // new one at once.
        _shown.Reset();
        Button?.SceneObject.SetActive(Event is not null);
        if (Event is { } controller && Icon is not null && controller.Config.Icon.Length > 0)
        {
            Icon.Sprite = ItemSpriteAtlas.Instance.GetIcon(controller.Config.Icon);
        }

        UpdateCaption();
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<InteractiveEventStartedEvent>(this, e =>
        {
            if (e.type == InteractiveEventType.LocationEvent)
            {
                Refresh();
            }
        }, _subscriptions);
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            // Event still holds the finished event at this point. Comparing its profile's id
            // ignores the end of other events, and with no event shown the pattern fails and
            // nothing is refreshed.
            if (Event is { Profile: { } profile } && e.eventId == profile.EventId)
            {
                Refresh();
            }
        }, _subscriptions);
        Refresh();
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    protected override void OnFrame() => UpdateCaption();

    private void OnClicked()
    {
        if (Event is not { } controller)
        {
            return;
        }

        // Both checks are needed: the main board uses the merge scene too, and the space id alone
        // does not tell which scene is open.
        var isOnItsBoard = MergeEngineServices.CurrentScene == SceneName.Merge && MergeEngineServices.Items.CurrentMergeSpaceId == MergeSpaceId.Event;
        if (isOnItsBoard)
        {
            // Asks for the resource that the event's level track counts, or ExpEvent when the
            // event has no track.
            EventsController.Fire(new GetMoreResourceRequestedEvent(controller.LevelController?.LevelResource ?? ResourceType.ExpEvent));
        }
        else
        {
            EnterEventBoard();
        }
    }

    private void UpdateCaption()
    {
        if (Event is not { } controller || CaptionText is null)
        {
            return;
        }

        if (_shown.Changed(controller.TimeLeft, out var whole))
        {
            CaptionText.Value = CachedTexts.Time(whole);
        }
    }
}
