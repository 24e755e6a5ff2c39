/*
 * Builds and updates a tappable panel above the HUD's bottom bar. Create assembles the labels,
 * sizes the panel and fills in a first area; after that, camera events lead to Show and task
 * completions to RefreshTasks. Both work from Area, so the counter belongs to the last area passed
 * to Show. Toggle changes only IsExpanded and the layout, so the chosen area and its texts survive
 * opening and closing.
 */
using System.Globalization;
using System.Numerics;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Game.Scripts.Park;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Hud;

/// <summary>
/// The main HUD's panel of the park area under the camera: its name and how many of its tasks are done; a tap
/// opens it to the area's description and another closes it. Each tap announces itself
/// (<see cref="UiEvents.LocationInfoShownEvent"/>), in both directions.
/// </summary>
public sealed class LocationInfo : Component
{
    public const float CollapsedHeight = 44f;
    public const float ExpandedHeight = 96f;

    private readonly DisposableBag _subscriptions = new();
    private readonly Action<CameraLocationEvents.CameraLocationChangedEvent> _onLocation;
    private readonly Action<TaskCompletedEvent> _onCompleted;
    private RectTransform? _panel;

    public LocationInfo()
    {
        _onLocation = e => Show(e.area);
        // The event's task is ignored and the count is taken afresh, so a completion in another
        // area leaves the numbers as they were.
        _onCompleted = _ => RefreshTasks();
    }

    public ParkArea? Area { get; private set; }

    public bool IsExpanded { get; private set; }

    public Text? locationNameText;

    public Text? descriptionText;

    public Text? tasksText;

    public Button? Button { get; private set; }

    /// <summary>The panel just above the bottom bar of <paramref name="hud"/>.</summary>
    public static LocationInfo Create(SceneHud hud)
    {
        var panel = Box(hud.BottomBar.Parent!, "Location Info", new Vector2(0.02f, 1), new Vector2(0.64f, 1), HudParts.Panel);
        var info = panel.AddComponent<LocationInfo>();
        info._panel = panel.Rect;
        info.locationNameText = Label(panel, "Name", new Vector2(0.04f, 0), new Vector2(0.6f, 0), string.Empty, 22, Palette.Cream, TextAlignment.Left);
        info.tasksText = Label(panel, "Tasks", new Vector2(0.6f, 0), new Vector2(0.97f, 0), string.Empty, 18, HudParts.Caption, TextAlignment.Right);
        info.descriptionText = Label(panel, "Description", new Vector2(0.04f, 0), new Vector2(0.97f, 0), string.Empty, 18, HudParts.Caption, TextAlignment.Left);
        info.Button = panel.AddComponent<Button>();
        info.Button.Clicked += info.Toggle;
        // Layout needs _panel and the three labels, so it runs only after they are assigned.
        info.Layout();

        // Until the camera reports an area, the park's first one (where every visit begins).
        info.Show(CameraLocationChecker.GetCurrentArea() ?? ConfigRegistry.Current.GetAll<ParkArea>().FirstOrDefault());
        return info;
    }

    /// <summary>Opens or closes the description, and announces it.</summary>
    public void Toggle()
    {
        IsExpanded = !IsExpanded;
        Layout();
        if (IsExpanded && descriptionText is { } description)
        {
            // Layout has just made the description active; starting from alpha 0 lets it fade in
            // over 0.2 seconds on each opening. Closing hides it at once.
            description.Color = description.Color.WithAlpha(0f);
            Tweens.Fade(description, 1f, 0.2f).BoundTo(description.SceneObject);
        }

        // Fired after the state and layout have changed, so a handler that reads IsExpanded gets
        // the new value.
        EventsController.Fire(new UiEvents.LocationInfoShownEvent());
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe(this, _onLocation, _subscriptions);
        EventsController.Subscribe(this, _onCompleted, _subscriptions);
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    private void Show(ParkArea? area)
    {
        // Stored before the null check: with a null area the labels keep their previous texts, and
        // later task completions change nothing because RefreshTasks returns early.
        Area = area;
        if (area is null)
        {
            return;
        }

        var texts = LiveOpsService.Current;
        if (locationNameText is not null)
        {
            locationNameText.Value = texts.Localize(area.LocHeader);
        }

        if (descriptionText is not null)
        {
            descriptionText.Value = texts.Localize(area.LocDescription);
        }

        RefreshTasks();
    }

    private void RefreshTasks()
    {
        if (Area is not { } area || tasksText is null)
        {
            return;
        }

        var done = 0;
        var total = 0;
        foreach (var task in ConfigRegistry.Current.GetAll<Task>())
        {
            // Only Location and MergeSpace tasks of this area enter either number; other types
            // count neither as done nor towards the total.
            if (task.Area != area || task.Type is not (TaskType.Location or TaskType.MergeSpace))
            {
                continue;
            }

            total++;
            // Without a task service the comparison with true fails, so tasks still add to the
            // total but none count as done.
            if (MergeEngineServices.Tasks?.IsTaskCompleted(task) == true)
            {
                done++;
            }
        }

        // An area with no matching tasks shows an empty text instead of "0 of 0". With five
        // matching tasks, two of them completed, the localized format receives 2 and 5.
        tasksText.Value = total == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, LiveOpsService.Current.Localize("UI/AreaTasks"), done, total);
    }

    private void Layout()
    {
        var height = IsExpanded ? ExpandedHeight : CollapsedHeight;
        if (_panel is not null)
        {
            // Offsets run upwards from the parent's bottom edge as negative numbers: collapsed
            // gives -104 - 8 - 44 = -156 to -112, expanded -208 to -112. The lower edge stays 8
            // units above the bar and the panel grows upwards.
            _panel.OffsetMin = new Vector2(0, -SceneHud.BottomBarHeight - 8 - height);
            _panel.OffsetMax = new Vector2(0, -SceneHud.BottomBarHeight - 8);
        }

        Place(locationNameText, 0, CollapsedHeight);
        Place(tasksText, 0, CollapsedHeight);
        // Expanded, the description spans 38 to 92, overlapping the header row by 6 units and
        // leaving 4 below. Collapsed, only 38 to 40 would remain, so the next line hides it.
        Place(descriptionText, CollapsedHeight - 6, height - 4);
        descriptionText?.SceneObject.SetActive(IsExpanded);
    }

    /// <summary>
    /// Both values are measured down from the panel's top, because the labels are anchored at y =
    /// 0.
    /// </summary>
    private static void Place(Text? text, float top, float bottom)
    {
        if (text?.SceneObject.Rect is { } rect)
        {
            rect.OffsetMin = new Vector2(0, top);
            rect.OffsetMax = new Vector2(0, bottom);
        }
    }
}
