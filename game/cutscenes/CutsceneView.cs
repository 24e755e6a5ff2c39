using System.Numerics;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Dravo.Tools.ObjectsHolder;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// The cutscenes' presentation, over the scenes and kept across scene loads: while a cutscene plays, a shade takes
/// the touches (dimmed under a dialog, clear during waits and camera moves), a dialog says a character's line until
/// the player continues, a highlight cuts a hole in the shade around a scene object and waits for a tap on it, and a
/// skip button ends a skippable cutscene. Cutscenes start only from its frame step, which offers the cutscenes player
/// a start every frame (taken when the game's gate allows), so a cutscene activated by a task's completion waits for
/// the park's visual sequence that the same completion starts.
/// </summary>
public sealed class CutsceneView : Component
{
    /// <summary>Over the scenes and their HUD (whose canvases sort lower), under the windows (a window opened during a cutscene is in front of it).</summary>
    public const int CanvasOrder = -2;
    public const float DialogShade = 0.45f;
    public const float HighlightShade = 0.55f;

    /// <summary>Seconds a highlight waits for its object to appear before it offers to go on without it.</summary>
    public const float MissingTargetPatience = 2f;

    private readonly Image?[] _shade = new Image?[4];
    private readonly Image?[] _frame = new Image?[4];
    private Image? _pointer;
    private Text? _continueText;
    private Text? _skipText;
    private Func<RectangleF?>? _pointerFrom;
    private Func<RectangleF?>? _pointerTo;
    private float _pointerTime;
    private readonly DisposableBag _subscriptions = new();
    private Canvas? _canvas;
    private SceneObject? _screen;
    private SceneObject? _dialog;
    private SceneObject? _hint;
    private SceneObject? _skip;
    private Action? _onContinue;
    private Action? _onHighlightTapped;
    private string? _highlightId;
    private float _highlightWaited;
    private bool _pressedInHole;
    private RectangleF _hole;
    private bool _hasHole;

    public bool IsShown => _screen is { ActiveSelf: true };

    /// <summary>True only while the frame step offers the cutscenes player its start, so no cutscene starts in the middle of another event.</summary>
    public bool IsOfferingStart { get; private set; }

    public bool IsDialogShown => _dialog is { ActiveSelf: true };

    public bool IsHighlightShown => _highlightId is not null;

    /// <summary>A pointer is shown (tapping an item, or dragging one onto another).</summary>
    public bool IsPointerShown => _pointerFrom is not null;

    /// <summary>Where the pointer's tip is on screen while it is shown.</summary>
    public Vector2? PointerTip { get; private set; }

    /// <summary>The hole of the highlight on screen, when its object is found.</summary>
    public RectangleF? Hole => _hasHole ? _hole : null;

    public Text? CharacterName { get; private set; }

    public Text? DialogText { get; private set; }

    public Image? Portrait { get; private set; }

    public Text? HintText { get; private set; }

    public Button? ContinueButton { get; private set; }

    public Button? SkipButton { get; private set; }

    public static CutsceneView Create()
    {
        var root = new SceneObject("Cutscene View", isUi: true);
        root.KeepAcrossSceneLoads();
        var view = root.AddComponent<CutsceneView>();
        view._canvas = root.AddComponent<Canvas>();
        view._canvas.SortingOrder = CanvasOrder;
        var screen = Node(root, "Screen", Vector2.Zero, Vector2.One);
        view._screen = screen;
        for (var i = 0; i < 4; i++)
        {
            view._shade[i] = Fixed(screen, "Shade " + i, Color.Black.WithAlpha(DialogShade));
        }

        for (var i = 0; i < 4; i++)
        {
            view._frame[i] = Fixed(screen, "Frame " + i, Palette.Gold);
            view._frame[i]!.RaycastTarget = false;
        }

        view._pointer = Fixed(screen, "Pointer", Color.White);
        view._pointer.Sprite = LoadSprite("Emoji/point_up_2");
        view._pointer.RaycastTarget = false;

        var hint = Fixed(screen, "Hint", Palette.Paper);
        view._hint = hint.SceneObject;
        view.HintText = Label(view._hint, "Text", Vector2.Zero, Vector2.One, string.Empty, 26, Palette.Ink, TextAlignment.Center);
        view.HintText.SceneObject.Rect!.OffsetMin = new Vector2(12, 6);
        view.HintText.SceneObject.Rect.OffsetMax = new Vector2(-12, -6);

        var dialog = Box(screen, "Dialog", new Vector2(0.03f, 0.6f), new Vector2(0.97f, 0.86f), Palette.Paper);
        view._dialog = dialog;
        Box(dialog, "Name Plate", new Vector2(0, 0), new Vector2(1, 0.22f), Palette.Leaf).GetComponent<Image>()!.RaycastTarget = false;
        view.Portrait = Picture(dialog, "Portrait", new Vector2(0.13f, 0.55f), new Vector2(96, 96), LoadSprite("Emoji/farmer"));
        view.CharacterName = Label(dialog, "Name", new Vector2(0.04f, 0), new Vector2(0.96f, 0.22f), string.Empty, 26, Palette.Cream, TextAlignment.Left);
        view.DialogText = Label(dialog, "Text", new Vector2(0.26f, 0.25f), new Vector2(0.97f, 0.8f), string.Empty, 25, Palette.Ink, TextAlignment.Left);
        view._continueText = Label(dialog, "Continue", new Vector2(0.5f, 0.8f), new Vector2(0.97f, 0.98f), string.Empty, 22, Palette.Wood, TextAlignment.Right);
        view.ContinueButton = dialog.AddComponent<Button>();
        view.ContinueButton.Clicked += view.OnContinueClicked;

        var skip = Box(screen, "Skip", new Vector2(0.79f, 0.095f), new Vector2(0.98f, 0.145f), Palette.Ink.WithAlpha(0.85f));
        view._skip = skip;
        view._skipText = Label(skip, "Label", Vector2.Zero, Vector2.One, string.Empty, 22, Color.White, TextAlignment.Center);
        view.SkipButton = skip.AddComponent<Button>();
        view.SkipButton.Clicked += view.OnSkipClicked;

        view.HideParts();
        screen.SetActive(false);
        return view;
    }

    /// <summary>Says a line and waits for the player to continue; <paramref name="onContinue"/> runs once then.</summary>
    public void ShowDialog(string characterName, string text, Action onContinue)
    {
        HideParts();
        _onContinue = onContinue;
        SetShade(DialogShade);
        if (CharacterName is not null)
        {
            CharacterName.Value = characterName;
        }

        if (DialogText is not null)
        {
            DialogText.Value = text;
        }

        if (_continueText is not null)
        {
            _continueText.Value = LiveOpsService.Current.Localize("UI/Continue") + " \u25B8";
        }

        _dialog?.SetActive(true);
    }

    /// <summary>Points at the object registered under <paramref name="objectId"/> and waits for a tap on it; <paramref name="onTapped"/> runs once then.</summary>
    public void ShowHighlight(string objectId, string hint, Action onTapped)
    {
        HideParts();
        _highlightId = objectId;
        _highlightWaited = 0;
        _onHighlightTapped = onTapped;
        _pressedInHole = false;
        SetShade(HighlightShade);
        if (HintText is not null)
        {
            HintText.Value = hint;
        }

        _hint?.SetActive(true);
        LayoutHighlight();
    }

    /// <summary>
    /// A pointer on the screen rectangle <paramref name="from"/> gives (read every frame, null while there is nothing to
    /// point at): it taps there, or with <paramref name="to"/> drags from there to that rectangle, again and again.
    /// The shade has a hole around both, so the player can do it; <paramref name="onTapped"/>, when given, runs once
    /// on a tap in the hole.
    /// </summary>
    public void ShowPointer(Func<RectangleF?> from, Func<RectangleF?>? to, string hint, Action? onTapped)
    {
        HideParts();
        _pointerFrom = from;
        _pointerTo = to;
        _pointerTime = 0;
        _onHighlightTapped = onTapped;
        _pressedInHole = false;
        SetShade(HighlightShade);
        if (HintText is not null)
        {
            HintText.Value = hint;
        }

        _hint?.SetActive(hint.Length > 0);
        LayoutPointer();
    }

    /// <summary>Nothing but the shade, clear: the player watches (a wait, a camera move).</summary>
    public void ShowShadeOnly()
    {
        HideParts();
        SetShade(0f);
    }

    public void HideParts()
    {
        _onContinue = null;
        _onHighlightTapped = null;
        _highlightId = null;
        _pointerFrom = null;
        _pointerTo = null;
        PointerTip = null;
        _pointer?.SceneObject.SetActive(false);
        _hasHole = false;
        _dialog?.SetActive(false);
        _hint?.SetActive(false);
        foreach (var bar in _frame)
        {
            bar?.SceneObject.SetActive(false);
        }

        SetHole(default, false);
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<CutsceneStartedEvent>(this, OnCutsceneStarted, _subscriptions);
        EventsController.Subscribe<CutsceneActionStartedEvent>(this, e =>
        {
            if (e.index < 0)
            {
                Hide();
            }
        }, _subscriptions);
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    protected override void OnFrame()
    {
        IsOfferingStart = true;
        try
        {
            MergeEngineServices.CutscenesPlayer?.TryPlayNext();
        }
        finally
        {
            IsOfferingStart = false;
        }

        // A tap is judged against the hole the player saw: its object may be gone by now (a task mark that the tap completed).
        if (_highlightId is not null)
        {
            WatchHole();
            if (_highlightId is not null)
            {
                LayoutHighlight();
            }
        }
        else if (_pointerFrom is not null)
        {
            _pointerTime += EngineTime.UnscaledDeltaTime;
            if (_onHighlightTapped is not null)
            {
                WatchHole();
            }

            if (_pointerFrom is not null)
            {
                LayoutPointer();
            }
        }
        else if (IsShown)
        {
            SetHole(default, false);
        }
    }

    private static Image Fixed(SceneObject parent, string name, Color color)
    {
        var node = new SceneObject(name, parent, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static void Place(Image? image, float x0, float y0, float x1, float y1)
    {
        if (image?.SceneObject.Rect is not { } rect)
        {
            return;
        }

        rect.OffsetMin = new Vector2(x0, y0);
        rect.OffsetMax = new Vector2(Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private void OnCutsceneStarted(CutsceneStartedEvent started)
    {
        // The view outlives a change of language: its own labels are read anew when they show.
        if (_skipText is not null)
        {
            _skipText.Value = LiveOpsService.Current.Localize("UI/Skip") + " \u25B8\u25B8";
        }

        HideParts();
        SetShade(0f);
        _skip?.SetActive(started.cutscene.IsSkippable);
        if (_screen is { ActiveSelf: false })
        {
            _screen.SetActive(true);
            Park.ParkCharacterView.IsIdleAllowed = false;
            EventsController.Fire(new CutsceneViewEvents.CutsceneViewActiveEvent(true));
        }
    }

    private void Hide()
    {
        HideParts();
        if (_screen is { ActiveSelf: true })
        {
            _screen.SetActive(false);
            Park.ParkCharacterView.IsIdleAllowed = true;
            Progress.GameServices.Character?.Idle();
            EventsController.Fire(new CutsceneViewEvents.CutsceneViewActiveEvent(false));
        }
    }

    private void SetShade(float alpha)
    {
        foreach (var part in _shade)
        {
            if (part is not null)
            {
                part.Color = part.Color.WithAlpha(alpha);
            }
        }
    }

    /// <summary>The canvas's size in its reference units and the pixels per unit.</summary>
    private (Vector2 Size, float Scale) CanvasSpace()
    {
        var screen = Camera.ScreenSize;
        var referenceHeight = _canvas?.ReferenceSize.Y ?? 960f;
        var scale = referenceHeight > 0 && screen.Y > 0 ? screen.Y / referenceHeight : 1f;
        return (screen / scale, scale);
    }

    private void SetHole(RectangleF hole, bool hasHole)
    {
        var (size, scale) = CanvasSpace();
        _hasHole = hasHole;
        _hole = hole;
        if (!hasHole)
        {
            Place(_shade[0], 0, 0, size.X, size.Y);
            Place(_shade[1], 0, 0, 0, 0);
            Place(_shade[2], 0, 0, 0, 0);
            Place(_shade[3], 0, 0, 0, 0);
            return;
        }

        var x0 = hole.X / scale;
        var y0 = hole.Y / scale;
        var x1 = hole.Right / scale;
        var y1 = hole.Bottom / scale;
        Place(_shade[0], 0, 0, size.X, y0);
        Place(_shade[1], 0, y1, size.X, size.Y);
        Place(_shade[2], 0, y0, x0, y1);
        Place(_shade[3], x1, y0, size.X, y1);

        const float bar = 5f;
        Place(_frame[0], x0 - bar, y0 - bar, x1 + bar, y0);
        Place(_frame[1], x0 - bar, y1, x1 + bar, y1 + bar);
        Place(_frame[2], x0 - bar, y0, x0, y1);
        Place(_frame[3], x1, y0, x1 + bar, y1);

        // The hint stands on the other side of the screen's middle from the hole.
        var above = (y0 + y1) / 2 > size.Y / 2;
        var hintTop = above ? Math.Max(0, y0 - 150) : Math.Min(size.Y - 130, y1 + 20);
        Place(_hint is null ? null : _hint.GetComponent<Image>(), 20, hintTop, size.X - 20, hintTop + 110);
    }

    private void LayoutHighlight()
    {
        var target = _highlightId is not null && ObjectsHolder.ObjectsById.TryGetValue(_highlightId, out var registered) ? registered.SceneObject : null;
        if (ScreenRects.TryGet(target, out var rect))
        {
            var hole = ScreenRects.Inflate(rect, 8);
            SetHole(hole, true);
            foreach (var bar in _frame)
            {
                bar?.SceneObject.SetActive(true);
            }

            _highlightWaited = 0;
            _dialog?.SetActive(false);
            return;
        }

        // Nothing to point at (yet): after a moment the hint becomes a line the player can go on from.
        SetHole(default, false);
        foreach (var bar in _frame)
        {
            bar?.SceneObject.SetActive(false);
        }

        _highlightWaited += EngineTime.UnscaledDeltaTime;
        if (_highlightWaited >= MissingTargetPatience && _dialog is { ActiveSelf: false })
        {
            _onContinue = () => _onHighlightTapped?.Invoke();
            if (CharacterName is not null)
            {
                CharacterName.Value = string.Empty;
            }

            if (DialogText is not null && HintText is not null)
            {
                DialogText.Value = HintText.Value;
            }

            _hint?.SetActive(false);
            _dialog.SetActive(true);
        }
    }

    private void LayoutPointer()
    {
        var from = _pointerFrom?.Invoke();
        if (from is not { } a)
        {
            SetHole(default, false);
            SetFrame(false);
            PointerTip = null;
            _pointer?.SceneObject.SetActive(false);
            return;
        }

        var b = _pointerTo?.Invoke();
        var hole = b is { } other ? Union(a, other) : a;
        SetHole(ScreenRects.Inflate(hole, 8), true);
        SetFrame(true);

        // Tapping bobs on the spot; dragging glides to the target, rests there a moment and starts again.
        var tip = new Vector2(a.X + (a.Width / 2), a.Y + (a.Height / 2));
        if (b is { } target)
        {
            var t = Math.Clamp((_pointerTime % 1.8f) / 1.2f, 0f, 1f);
            var eased = t * t * (3 - (2 * t));
            tip = Vector2.Lerp(tip, new Vector2(target.X + (target.Width / 2), target.Y + (target.Height / 2)), eased);
        }
        else
        {
            tip.Y += 10 * MathF.Sin(_pointerTime * 6f);
        }

        PointerTip = tip;
        var (_, scale) = CanvasSpace();
        var x = tip.X / scale;
        var y = tip.Y / scale;
        Place(_pointer, x - 28, y - 4, x + 28, y + 52);
        _pointer?.SceneObject.SetActive(true);
    }

    private static RectangleF Union(RectangleF a, RectangleF b)
    {
        var x0 = Math.Min(a.X, b.X);
        var y0 = Math.Min(a.Y, b.Y);
        return new RectangleF(x0, y0, Math.Max(a.Right, b.Right) - x0, Math.Max(a.Bottom, b.Bottom) - y0);
    }

    private void SetFrame(bool shown)
    {
        foreach (var bar in _frame)
        {
            bar?.SceneObject.SetActive(shown);
        }
    }

    private void WatchHole()
    {
        if (!_hasHole)
        {
            _pressedInHole = false;
            return;
        }

        if (TouchInput.IsTouchDown)
        {
            _pressedInHole = _hole.Contains(TouchInput.Position);
        }
        else if (TouchInput.IsTouchUp)
        {
            var tapped = _pressedInHole && _hole.Contains(TouchInput.Position);
            _pressedInHole = false;
            if (tapped)
            {
                var callback = _onHighlightTapped;
                HideParts();
                callback?.Invoke();
            }
        }
    }

    private void OnContinueClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        var callback = _onContinue;
        _onContinue = null;
        callback?.Invoke();
    }

    private void OnSkipClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        MergeEngineServices.CutscenesPlayer?.Skip();
    }
}
