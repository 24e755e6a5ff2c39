using System.Numerics;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Hud;

/// <summary>
/// The park HUD's panel of the area the camera looks at: its name, and with a tap its description as well; another
/// tap folds it again. Each tap announces itself (<see cref="UiEvents.LocationInfoShownEvent"/>), in both directions.
/// </summary>
public sealed class LocationInfo : Component
{
    private const float CollapsedHeight = 40;
    private const float ExpandedHeight = 112;
    private const float CollapsedWidth = 150;
    private const float ExpandedWidth = 300;

    private readonly DisposableBag _subscriptions = new();

    public Button? Button { get; set; }

    public Text? LocationNameText { get; set; }

    public Text? DescriptionText { get; set; }

    public ParkArea? Area { get; private set; }

    public bool IsExpanded { get; private set; }

    public static LocationInfo Create(SceneObject topBar)
    {
        // Under the bar's right end, clear of the park's signs in the middle.
        var box = Box(topBar, "Location Info", Vector2.One, Vector2.One, HudParts.Panel);
        box.Rect!.OffsetMin = new Vector2(-10 - CollapsedWidth, 6);
        box.Rect.OffsetMax = new Vector2(-10, 6 + CollapsedHeight);
        var info = box.AddComponent<LocationInfo>();
        info.Button = box.AddComponent<Button>();
        info.LocationNameText = Label(box, "Name", new Vector2(0.04f, 0), new Vector2(0.96f, 0), string.Empty, 20, HudParts.Caption, TextAlignment.Left);
        info.LocationNameText.SceneObject.Rect!.OffsetMax = new Vector2(0, CollapsedHeight);
        info.DescriptionText = Label(box, "Description", new Vector2(0.04f, 0), new Vector2(0.96f, 1), string.Empty, 15, HudParts.Caption, TextAlignment.Left);
        info.DescriptionText.SceneObject.Rect!.OffsetMin = new Vector2(0, CollapsedHeight);
        info.DescriptionText.SceneObject.SetActive(false);
        return info;
    }

    /// <summary>Shows an area's name and description.</summary>
    public void Show(ParkArea? area)
    {
        Area = area;
        if (area is null)
        {
            return;
        }

        var texts = LiveOpsService.Current;
        if (LocationNameText is not null)
        {
            LocationNameText.Value = texts.Localize(area.LocHeader);
        }

        if (DescriptionText is not null)
        {
            DescriptionText.Value = texts.Localize(area.LocDescription);
        }
    }

    /// <summary>Folds the panel out or in, and announces it.</summary>
    public void Toggle()
    {
        IsExpanded = !IsExpanded;
        SceneObject.Rect!.OffsetMin = new Vector2(-10 - (IsExpanded ? ExpandedWidth : CollapsedWidth), 6);
        SceneObject.Rect.OffsetMax = new Vector2(-10, 6 + (IsExpanded ? ExpandedHeight : CollapsedHeight));
        if (DescriptionText is { } description)
        {
            description.SceneObject.SetActive(IsExpanded);
            if (IsExpanded)
            {
                description.Color = description.Color.WithAlpha(0f);
                Tweens.Fade(description, 1f, 0.2f).BoundTo(description.SceneObject);
            }
        }

        EventsController.Fire(new UiEvents.LocationInfoShownEvent());
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<CameraLocationEvents.CameraLocationChangedEvent>(this, e => Show(e.area), _subscriptions);
        if (Button is { } button)
        {
            button.Clicked += Toggle;
        }

        // Until the camera reports an area, the park's first one (where every visit begins).
        Show(ConfigRegistry.Current.GetAll<ParkArea>().FirstOrDefault());
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();
}
