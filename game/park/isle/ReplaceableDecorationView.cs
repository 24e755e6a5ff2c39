/*
 * Shows one decoration spot and its tapped state. Create builds the frame, plot and picture and
 * then calls Refresh, which picks plot or picture from the name the isle holds for this object's
 * id. Refresh runs again whenever the isle reports a decoration set for that id. OnTap and
 * OnReplacePanelClosed are a pair: the first subscribes, locks the camera and changes frame and
 * scale, and the second undoes all of it when the closing event carries this id.
 */
using Dravo.MergeEngine.View;
using System.Numerics;
using Dravo.Events;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// A park object that carries a replaceable decoration: it shows the one set on it ("Decorations/{name}"), or a
/// free plot. A tap marks it as tapped, holds the camera on it and highlights it until the replace panel lets go of
/// this object.
/// </summary>
public sealed class ReplaceableDecorationView : ParkObject
{
    private static readonly Color Highlight = Palette.DecorationSpotChosen;

    private readonly Action<DecorationEvents.DecorationReplacePanelClosedEvent> _onClosed;
    /// <summary>
    /// Kept in a field because the handler is a lambda: removing it from DecorationSetEvent needs
    /// the same delegate that was added.
    /// </summary>
    private readonly Action<string> _onSet;
    private Image? _picture;
    private Image? _plot;
    private Image? _frame;
    /// <summary>
    /// The colour the frame returns to when the panel closes.
    /// </summary>
    private Color _normalFrame;
    private CameraMoveController? _camera;
    private bool _isSubscribed;

    public ReplaceableDecorationView()
    {
        _onClosed = OnReplacePanelClosed;
        _onSet = id =>
        {
            if (id == ObjectId)
            {
                Refresh();
            }
        };
    }

    public string ObjectId { get; private set; } = "";

    public bool IsTapped { get; private set; }

    /// <summary>The name of the decoration shown, empty for none.</summary>
    public string ShownDecoration { get; private set; } = "";

    public Image? PictureImage => _picture;

    public static ReplaceableDecorationView Create(SceneObject page, IsleSpotLayout spot, CameraMoveController camera)
    {
        var root = Centered(page, "Spot " + spot.id, new Vector2(spot.x, spot.y), new Vector2(spot.size, spot.size));
        var view = root.AddComponent<ReplaceableDecorationView>();
        view.ObjectId = spot.id;
        view._camera = camera;
        root.AddComponent<ObjectId>().SetId(spot.id);
        view._frame = root.AddComponent<Image>();
        view._normalFrame = Palette.DecorationSpot.WithAlpha(0.55f);
        view._frame.Color = view._normalFrame;
        view._plot = Picture(root, "Plot", new Vector2(0.5f, 0.5f), new Vector2(spot.size * 0.45f), LoadSprite("Emoji/heavy_plus_sign"));
        view._plot.Color = new Color(1f, 1f, 1f, 0.6f);
        view._picture = Picture(root, "Picture", new Vector2(0.5f, 0.5f), new Vector2(spot.size * 0.85f), null);
        view.Refresh();
        return view;
    }

    /// <summary>The tap before the panel opens for this object.</summary>
    public void OnTap()
    {
        IsTapped = true;
        // A second tap before the panel closes must not subscribe again; the lock and the
        // highlight are simply applied once more.
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            EventsController.Subscribe(this, _onClosed);
        }

        _camera?.Lock(SceneObject);
        if (_frame is not null)
        {
            _frame.Color = Highlight;
        }

        if (_picture is not null)
        {
            _picture.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
        }
    }

    public void Refresh()
    {
        // Without an isle or a decoration the name is empty, so the plot shows and the picture is
        // hidden with no sprite. Frame and scale are left alone, so a decoration set while the
        // spot is tapped keeps the highlight.
        var name = GameServices.DecorativeIsle?.Replaceable.GetDecorationOf(ObjectId) ?? string.Empty;
        ShownDecoration = name;
        _plot?.SceneObject.SetActive(name.Length == 0);
        if (_picture is { } picture)
        {
            picture.SceneObject.SetActive(name.Length > 0);
            picture.Sprite = name.Length > 0 ? LoadSprite("Decorations/" + name) : null;
        }
    }

    protected override void OnCreated()
    {
        if (GameServices.DecorativeIsle is { } isle)
        {
            isle.DecorationSetEvent += _onSet;
        }
    }

    protected override void OnDestroyed()
    {
        if (GameServices.DecorativeIsle is { } isle)
        {
            isle.DecorationSetEvent -= _onSet;
        }

        Leave();
    }

    private void OnReplacePanelClosed(DecorationEvents.DecorationReplacePanelClosedEvent closed)
    {
        // The event reaches every subscribed spot, so one with another id stays tapped and
        // subscribed.
        if (closed.decorationObjectId != ObjectId)
        {
            return;
        }

        IsTapped = false;
        // Unlocks only a lock held on this object; if the camera has since been locked on
        // something else, that lock stays.
        if (_camera?.LockedOn == SceneObject)
        {
            _camera.Unlock();
        }

        if (_frame is not null)
        {
            _frame.Color = _normalFrame;
        }

        if (_picture is not null)
        {
            _picture.Transform.LocalScale = Vector3.One;
        }

        Leave();
    }

    private void Leave()
    {
        // Reached both from the panel closing and from destruction; the flag makes the later call
        // do nothing.
        if (_isSubscribed)
        {
            _isSubscribed = false;
            EventsController.Unsubscribe(_onClosed);
        }
    }
}
