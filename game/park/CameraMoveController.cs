using System.Numerics;
using Dravo.Events;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Game.Scripts.Park;

/// <summary>
/// The park camera: the point of the park's content at the centre of the window and the zoom. The player drags the
/// park's ground to pan; <see cref="CameraZoomingController"/> zooms; <see cref="ScrollTo(Vector2, float, Action?, float?)"/>
/// glides (cutscenes, the visual sequences). The view stays inside the park: when it is wider than the park at this
/// zoom the park stands centred; below, the park may rise to the top of the HUD's bottom bar, so its road shows.
/// Every placement goes through <see cref="SetCameraPosition"/>, which asks the location checker what area is in view.
/// </summary>
public sealed class CameraMoveController : Component
{
    public const float MinZoom = 1f;
    public const float MaxZoom = 2.2f;

    private readonly Action<CutsceneActionStartedEvent> _onActionStarted;
    private RectTransform? _content;
    private SceneObject? _viewport;
    private Canvas? _canvas;
    private PointerTarget? _ground;
    private CameraLocationChecker? _checker;
    private Vector2 _contentSize;
    private float _bottomInset;
    private Vector2 _centre;
    private float _zoom = MinZoom;
    private Vector2 _applied = new(float.NaN);
    private float _appliedZoom = float.NaN;
    private Vector2 _appliedViewport;
    private Vector2 _scrollFrom;
    private Vector2 _scrollTarget;
    private float _zoomFrom;
    private float _zoomTarget;
    private float _scrollElapsed;
    private float _scrollDuration;
    private Action? _onArrived;
    private SceneObject? _locked;

    public CameraMoveController()
    {
        _onActionStarted = _ => _checker?.CheckLocation();
    }

    /// <summary>The content point at the centre of the window, in reference units.</summary>
    public Vector2 Centre => _centre;

    public float Zoom => _zoom;

    public Vector2 ContentSize => _contentSize;

    public float ContentWidth => _contentSize.X;

    /// <summary>The window in the park canvas's reference units.</summary>
    public Vector2 ViewportSize
    {
        get
        {
            var screen = Camera.ScreenSize;
            var referenceHeight = _canvas?.ReferenceSize.Y ?? 960f;
            return screen.Y <= 0 ? Vector2.Zero : new Vector2(screen.X * referenceHeight / screen.Y, referenceHeight);
        }
    }

    public float ViewportWidth => ViewportSize.X;

    /// <summary>What the window shows of the park, in content units.</summary>
    public RectangleF VisibleRect
    {
        get
        {
            var size = ViewportSize / _zoom;
            return new RectangleF(_centre.X - (size.X / 2), _centre.Y - (size.Y / 2), size.X, size.Y);
        }
    }

    public bool IsScrolling { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The object the camera holds in view while the player cannot pan, or null.</summary>
    public SceneObject? LockedOn => _locked;

    /// <summary>The park's ground: presses on it (and on anything of the park without a button of its own) land here.</summary>
    public PointerTarget? Ground => _ground;

    public SceneObject? Viewport => _viewport;

    public void Bind(Canvas canvas, SceneObject viewport, RectTransform content, Vector2 contentSize, float bottomInset)
    {
        _canvas = canvas;
        _viewport = viewport;
        _content = content;
        _contentSize = contentSize;
        _bottomInset = bottomInset;
        _checker = SceneObject.GetComponent<CameraLocationChecker>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.Zero;
        content.Pivot = Vector2.Zero;
        _ground = viewport.AddComponent<PointerTarget>();
        _ground.Draggable = true;
        _ground.Pressed += _ => IsDragging = false;
        _ground.DragStarted += _ => IsDragging = _locked is null;
        _ground.Dragged += OnDragged;
        _ground.Released += _ => IsDragging = false;
        var viewportSize = ViewportSize;
        SetCameraPosition(new Vector2(0, viewportSize.Y / 2));
    }

    /// <summary>Where to look at an element: its whole area when the window is wide enough for it, else the element itself.</summary>
    public Vector2 FocusOf(ParkElementView element, float? zoom = null) =>
        new(ViewportWidth / (zoom ?? _zoom) >= element.PageWidth - 1 ? element.PageCentreX : element.ContentX, element.ContentY);

    /// <summary>Glides to look at an element (see <see cref="FocusOf"/>), at a zoom when one is given.</summary>
    public void ScrollTo(ParkElementView element, float duration, Action? onArrived = null, float? zoom = null) =>
        ScrollTo(FocusOf(element, zoom), duration, onArrived, zoom);

    /// <summary>Puts the centre of the window over a content point at once.</summary>
    public void JumpTo(Vector2 point)
    {
        EndScroll();
        SetCameraPosition(point);
    }

    /// <summary>Glides the centre of the window over a content point (and to a zoom) in <paramref name="duration"/> seconds, then calls <paramref name="onArrived"/>.</summary>
    public void ScrollTo(Vector2 point, float duration, Action? onArrived = null, float? zoom = null)
    {
        EndScroll();
        _zoomFrom = _zoom;
        _zoomTarget = Math.Clamp(zoom ?? _zoom, MinZoom, MaxZoom);
        _scrollFrom = _centre;
        _scrollTarget = Clamp(point, _zoomTarget);
        _scrollElapsed = 0;
        _scrollDuration = Math.Max(0, duration);
        _onArrived = onArrived;
        IsScrolling = true;
        if (_scrollDuration <= 0 || (Vector2.Distance(_scrollTarget, _scrollFrom) < 0.5f && Math.Abs(_zoomTarget - _zoomFrom) < 0.001f))
        {
            _zoom = _zoomTarget;
            SetCameraPosition(_scrollTarget);
            EndScroll();
        }
    }

    /// <summary>Zooms by a factor, keeping the content point under <paramref name="screenPoint"/> where it is.</summary>
    public void ZoomAt(Vector2 screenPoint, float factor)
    {
        if (_locked is not null || factor <= 0)
        {
            return;
        }

        var zoom = Math.Clamp(_zoom * factor, MinZoom, MaxZoom);
        if (Math.Abs(zoom - _zoom) < 0.0001f)
        {
            return;
        }

        EndScroll();
        var anchor = ScreenToContent(screenPoint);
        var offset = ScreenToViewport(screenPoint) - (ViewportSize / 2);
        _zoom = zoom;
        SetCameraPosition(anchor - (offset / zoom));
    }

    /// <summary>Holds the camera on an object: it glides there and the player cannot pan or zoom until <see cref="Unlock"/>.</summary>
    public void Lock(SceneObject target, float duration = 0.4f)
    {
        _locked = target;
        IsDragging = false;
        if (ContentPointOf(target) is { } point)
        {
            ScrollTo(point, duration);
        }
    }

    public void Unlock() => _locked = null;

    /// <summary>Places the camera (clamped into the park) and checks which area is now in view.</summary>
    public void SetCameraPosition(Vector2 centre)
    {
        _centre = Clamp(centre, _zoom);
        Apply();
        _checker?.CheckLocation();
    }

    /// <summary>The content point under a screen position (pixels).</summary>
    public Vector2 ScreenToContent(Vector2 screen) => _centre + ((ScreenToViewport(screen) - (ViewportSize / 2)) / _zoom);

    /// <summary>The screen position (pixels) of a content point.</summary>
    public Vector2 ContentToScreen(Vector2 point) => (((point - _centre) * _zoom) + (ViewportSize / 2)) * PixelsPerUnit;

    /// <summary>The content point at the centre of an object laid out in the park, or null when it is not under the park.</summary>
    public Vector2? ContentPointOf(SceneObject target)
    {
        if (_content is null || !ParkLayers.TryGetContentRect(target, _content.Owner, _contentSize, out var rect))
        {
            return null;
        }

        return rect.Center;
    }

    protected override void OnEnabled() => EventsController.Subscribe(this, _onActionStarted);

    protected override void OnDisabled() => EventsController.Unsubscribe(_onActionStarted);

    protected override void OnFrame()
    {
        if (IsScrolling)
        {
            _scrollElapsed += EngineTime.DeltaTime;
            var t = _scrollDuration <= 0 ? 1f : Math.Clamp(_scrollElapsed / _scrollDuration, 0f, 1f);
            var eased = 1f - ((1f - t) * (1f - t));
            _zoom = _zoomFrom + ((_zoomTarget - _zoomFrom) * eased);
            SetCameraPosition(Vector2.Lerp(_scrollFrom, _scrollTarget, eased));
            if (t >= 1f)
            {
                EndScroll();
            }
        }
        else if (_locked is not null && !_locked.IsDestroyed && ContentPointOf(_locked) is { } held)
        {
            SetCameraPosition(held);
        }
        else if (ViewportSize != _appliedViewport)
        {
            // The window changed size.
            SetCameraPosition(_centre);
        }
    }

    private float PixelsPerUnit
    {
        get
        {
            var screen = Camera.ScreenSize;
            var referenceHeight = _canvas?.ReferenceSize.Y ?? 960f;
            return referenceHeight > 0 ? screen.Y / referenceHeight : 1f;
        }
    }

    private Vector2 ScreenToViewport(Vector2 screen) => screen / PixelsPerUnit;

    private void OnDragged(PointerEvent pointer)
    {
        if (!IsDragging || _locked is not null || TouchInput.SecondPosition is not null)
        {
            return;
        }

        EndScroll();
        SetCameraPosition(_centre - (pointer.ScreenDelta / PixelsPerUnit / _zoom));
    }

    private Vector2 Clamp(Vector2 centre, float zoom)
    {
        var half = ViewportSize / (2 * zoom);
        var x = _contentSize.X <= half.X * 2 ? _contentSize.X / 2 : Math.Clamp(centre.X, half.X, _contentSize.X - half.X);
        var bottom = _contentSize.Y + (_bottomInset / zoom);
        var y = bottom <= half.Y * 2 ? half.Y : Math.Clamp(centre.Y, half.Y, bottom - half.Y);
        return new Vector2(x, y);
    }

    /// <summary>Ends a glide where it is; a drag that takes over counts as arrived, so whoever waits goes on.</summary>
    private void EndScroll()
    {
        if (!IsScrolling)
        {
            return;
        }

        IsScrolling = false;
        var callback = _onArrived;
        _onArrived = null;
        callback?.Invoke();
    }

    private void Apply()
    {
        var viewport = ViewportSize;
        if (_content is null || (_centre == _applied && _zoom == _appliedZoom && viewport == _appliedViewport))
        {
            return;
        }

        _applied = _centre;
        _appliedZoom = _zoom;
        _appliedViewport = viewport;
        var topLeft = (viewport / 2) - (_centre * _zoom);
        _content.OffsetMin = topLeft;
        _content.OffsetMax = topLeft + _contentSize;
        _content.LocalScale = new Vector3(_zoom, _zoom, 1f);
    }
}
