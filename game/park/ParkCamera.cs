using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The view over the park's areas, laid side by side: it slides the park's content horizontally. The player drags
/// the park's ground to look around; <see cref="ScrollTo"/> glides to a point (cutscenes, the task visual sequence).
/// When the areas fit in the window they stand centred and nothing slides.
/// </summary>
public sealed class ParkCamera : Component
{
    private RectTransform? _content;
    private SceneObject? _viewport;
    private Canvas? _canvas;
    private float _contentWidth;
    private float _offset;
    private float _appliedOffset = float.NaN;
    private float _appliedWidth = float.NaN;
    private float _scrollFrom;
    private float _scrollTarget;
    private float _scrollElapsed;
    private float _scrollDuration;
    private Action? _onArrived;
    private bool _isDragging;

    /// <summary>The park's content position: the content x at the left edge of the window, in reference units.</summary>
    public float Offset => _offset;

    public float ContentWidth => _contentWidth;

    /// <summary>Width of the window in the park canvas's reference units.</summary>
    public float ViewportWidth
    {
        get
        {
            var screen = Camera.ScreenSize;
            var referenceHeight = _canvas?.ReferenceSize.Y ?? 960f;
            return screen.Y <= 0 ? 0 : screen.X * referenceHeight / screen.Y;
        }
    }

    public float MinOffset => _contentWidth <= ViewportWidth ? (_contentWidth - ViewportWidth) / 2 : 0;

    public float MaxOffset => _contentWidth <= ViewportWidth ? MinOffset : _contentWidth - ViewportWidth;

    /// <summary>The content x at the centre of the window.</summary>
    public float CentreX => _offset + (ViewportWidth / 2);

    public bool IsScrolling { get; private set; }

    public bool IsDragging => _isDragging;

    public void Bind(Canvas canvas, SceneObject viewport, RectTransform content, float contentWidth)
    {
        _canvas = canvas;
        _viewport = viewport;
        _content = content;
        _contentWidth = contentWidth;
        content.AnchorMin = new System.Numerics.Vector2(0, 0);
        content.AnchorMax = new System.Numerics.Vector2(0, 1);
        _offset = MinOffset;
        Apply();
    }

    /// <summary>Where to look at an element: its whole area when the window is wide enough for it, else the element itself.</summary>
    public float FocusOf(ParkElementView element) => ViewportWidth >= element.PageWidth - 1 ? element.PageCentreX : element.ContentX;

    /// <summary>Glides to look at an element (see <see cref="FocusOf"/>).</summary>
    public void ScrollTo(ParkElementView element, float duration, Action? onArrived = null) => ScrollTo(FocusOf(element), duration, onArrived);

    /// <summary>Puts the centre of the window over a content x at once.</summary>
    public void JumpTo(float contentX)
    {
        EndScroll();
        _offset = Clamp(contentX - (ViewportWidth / 2));
        Apply();
    }

    /// <summary>Glides the centre of the window over a content x in <paramref name="duration"/> seconds, then calls <paramref name="onArrived"/>.</summary>
    public void ScrollTo(float contentX, float duration, Action? onArrived = null)
    {
        EndScroll();
        _scrollFrom = _offset;
        _scrollTarget = Clamp(contentX - (ViewportWidth / 2));
        _scrollElapsed = 0;
        _scrollDuration = Math.Max(0, duration);
        _onArrived = onArrived;
        IsScrolling = true;
        if (_scrollDuration <= 0 || Math.Abs(_scrollTarget - _scrollFrom) < 0.5f)
        {
            _offset = _scrollTarget;
            Apply();
            EndScroll();
        }
    }

    protected override void OnFrame()
    {
        Drag();
        if (IsScrolling)
        {
            _scrollElapsed += EngineTime.DeltaTime;
            var t = _scrollDuration <= 0 ? 1f : Math.Clamp(_scrollElapsed / _scrollDuration, 0f, 1f);
            var eased = 1f - ((1f - t) * (1f - t));
            _offset = _scrollFrom + ((_scrollTarget - _scrollFrom) * eased);
            if (t >= 1f)
            {
                _offset = _scrollTarget;
                Apply();
                EndScroll();
            }
        }

        // The window may have changed size.
        _offset = Clamp(_offset);
        Apply();
    }

    private void Drag()
    {
        if (TouchInput.IsTouchDown)
        {
            _isDragging = IsGround(UiHitTester.HitTest(TouchInput.Position));
        }
        else if (!TouchInput.IsTouchHeld)
        {
            _isDragging = false;
        }

        if (_isDragging && TouchInput.DragDelta.X != 0)
        {
            EndScroll();
            var screenHeight = Camera.ScreenSize.Y;
            var referenceHeight = _canvas?.ReferenceSize.Y ?? 960f;
            _offset -= screenHeight <= 0 ? 0 : TouchInput.DragDelta.X * referenceHeight / screenHeight;
        }
    }

    /// <summary>The pointer went down on the park itself: under the viewport and not on a button (a task mark).</summary>
    private bool IsGround(UiElement? hit)
    {
        for (var node = hit?.SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Button>() is not null)
            {
                return false;
            }

            if (node == _viewport)
            {
                return true;
            }
        }

        return false;
    }

    private float Clamp(float offset) => Math.Clamp(offset, MinOffset, Math.Max(MinOffset, MaxOffset));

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
        if (_content is null || (_offset == _appliedOffset && _contentWidth == _appliedWidth))
        {
            return;
        }

        _appliedOffset = _offset;
        _appliedWidth = _contentWidth;
        _content.OffsetMin = new System.Numerics.Vector2(-_offset, 0);
        _content.OffsetMax = new System.Numerics.Vector2(_contentWidth - _offset, 0);
    }
}
