/*
 * Takes windows from template lookup to destruction on one persistent object. Open finds the class
 * among the registered templates, then builds a window or re-fills the one already present, and
 * leaves the state changes to its WindowController. ControlWindow listens to those changes: the
 * Closed state destroys the object, drops the window from the dictionary and the creation list,
 * and then lets the pop-up queue move on. The queue is also tried when an entry is added and when
 * it becomes allowed. A template has to be registered before its class is opened or queued.
 */
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Windows;

/// <summary>
/// Creates, stacks, closes and destroys windows. At most one live window per window class; windows are children of
/// the manager's object and draw in the order of the sorting counter. Pop-ups wait in an importance queue and open
/// one at a time while no window is present and the queue is allowed. The back key closes the most recently created window.
/// </summary>
public sealed class WindowsManager : PersistentComponentSingleton<WindowsManager>
{
    private const string NoTemplateMessage = "There is no template for window";

    [Serialized]
    private List<BaseWindow> _windowTemplates = new();

    /// <summary>
    /// Filled in Init from the serialized list and afterwards by AddWindowTemplates. Opening and
    /// queueing look only here, so changing the list after Init does not change what can be opened.
    /// </summary>
    private readonly Dictionary<Type, BaseWindow> _windowTemplatesByType = new();
    private readonly Dictionary<Type, BaseWindow> _currentWindowsByType = new();
    /// <summary>
    /// Creation order, newest last, read by the back key. It holds the same classes as
    /// _currentWindowsByType: CreateWindow adds to both and the Closed handler removes from both.
    /// </summary>
    private readonly List<Type> _windowsList = new();
    private readonly PendingWindowsQueue _pendingWindowsQueue = new();
    private Canvas? _canvas;
    /// <summary>
    /// The next drawing order to hand out. It grows with each creation and each re-open, and
    /// returns to 0 when no window is left.
    /// </summary>
    private int _nextWindowSortingOrder;
    /// <summary>
    /// Starts false, so added entries wait until SetQueueAllowed(true) or a direct
    /// OpenNextWindowFromQueue.
    /// </summary>
    private bool _isQueueAllowed;
    private bool _isEscapeButtonAllowed;

    public delegate void WindowStateChangedDelegate(Type windowType, WindowState state);

    public delegate BaseWindow InstantiateWindowDelegate(BaseWindow window);

    /// <summary>Every state change of every managed window, with the window's class.</summary>
    public static event WindowStateChangedDelegate? WindowStateChangedEvent
    {
        // Subscribers are held by the FrameworkRun object, so subscribing does not go through
        // Instance, which would create a manager.
        add => FrameworkRun.For(typeof(WindowsManager)).WindowStateChanged += value;
        remove => FrameworkRun.For(typeof(WindowsManager)).WindowStateChanged -= value;
    }

    /// <summary>The last window closed and no queued window was opened.</summary>
    public static event Action? AllWindowsClosedEvent
    {
        add => FrameworkRun.For(typeof(WindowsManager)).AllWindowsClosed += value;
        remove => FrameworkRun.For(typeof(WindowsManager)).AllWindowsClosed -= value;
    }

    /// <summary>Makes a window from its template instead of the default copy under the manager.</summary>
    public static InstantiateWindowDelegate? CustomWindowInstantiator
    {
        get => FrameworkRun.For(typeof(WindowsManager)).WindowInstantiator;
        set => FrameworkRun.For(typeof(WindowsManager)).WindowInstantiator = value;
    }

    /// <summary>The templates known from the start (set on the manager's template before it is created).</summary>
    public List<BaseWindow> WindowTemplates
    {
        get => _windowTemplates;
        set => _windowTemplates = value ?? new List<BaseWindow>();
    }

    public int CurrentWindowsCount => _currentWindowsByType.Count;

    public bool HasAnyCurrentWindow => _currentWindowsByType.Count > 0;

    public bool HasPendingWindows => _pendingWindowsQueue.Count > 0;

    public Camera? CanvasCamera => _canvas?.Camera;

    /// <summary>
    /// Throws when no template is registered for exactly TWindow. A class that is already present
    /// gets no second window: the existing one takes the new record and moves to the front.
    /// </summary>
    public void Open<TWindow, TSetup>(TSetup setup)
        where TWindow : Window<TSetup>
        where TSetup : WindowSetup
    {
        var windowType = typeof(TWindow);
        if (!_windowTemplatesByType.ContainsKey(windowType))
        {
            throw new InvalidOperationException(NoTemplateMessage + " " + windowType.FullName);
        }

        if (!_currentWindowsByType.TryGetValue(windowType, out var present))
        {
            // CreateWindow registers the window and attaches the state handler first, so the
            // Opening state raised by Open is reported, and Setup has filled the window by then.
            var window = CreateWindow<TWindow, TSetup>(windowType);
            window.Setup(setup);
            ControllerOf(window).Open();
            return;
        }

        var presentWindow = (TWindow)present;
        Log.Info(this, "Bring to front and re-setup: " + windowType.Name);
        // The controller chooses when to run the callback that applies the record. A window that
        // is still closing counts as present, so this branch also brings it back, from Closing to
        // ReOpening.
        ControllerOf(presentWindow).ReOpen(() => presentWindow.ReSetup(setup));
        // Takes a fresh order number: with two windows at 0 and 1, re-opening the first gives it
        // 2, above the other. Its place in _windowsList does not change.
        SetWindowSorting(presentWindow);
    }

    public void Open<TWindow>()
        where TWindow : Window<WindowSetup.Empty>
    {
        Open<TWindow, WindowSetup.Empty>(WindowSetup.Empty.Instance);
    }

    /// <summary>
    /// Unlike Open, a missing template is logged and the request dropped, without an exception. The
    /// getter runs when the entry is opened, not here, so the record reflects the state of the game
    /// at that moment.
    /// </summary>
    public void AddWindowToQueue<TWindow, TSetup>(Func<TSetup> windowSetupGetter)
        where TWindow : Window<TSetup>
        where TSetup : WindowSetup
    {
        ArgumentNullException.ThrowIfNull(windowSetupGetter);
        var windowType = typeof(TWindow);
        if (!_windowTemplatesByType.TryGetValue(windowType, out var template))
        {
            Log.Error(this, NoTemplateMessage + ": " + windowType.FullName);
            return;
        }

        // Importance is read from the template once, now; changing it later does not move an entry
        // that already waits.
        _pendingWindowsQueue.Add(new PendingWindowData(windowType, template.Importance, () => Open<TWindow, TSetup>(windowSetupGetter())));
        // With the queue allowed and no window present, this opens the first entry before the
        // method returns.
        CheckCanOpenQueueWindow();
        Log.Info(this, "Add " + windowType.Name + " to queue");
    }

    public void AddWindowToQueue<TWindow>()
        where TWindow : Window<WindowSetup.Empty>
    {
        AddWindowToQueue<TWindow, WindowSetup.Empty>(static () => WindowSetup.Empty.Instance);
    }

    public void RemoveWindowFromQueue<TWindow>()
        where TWindow : BaseWindow
    {
        var windowType = typeof(TWindow);
        if (_pendingWindowsQueue.RemoveAll(windowType) > 0)
        {
            Log.Info(this, "Remove " + windowType.Name + " from queue");
        }
    }

    /// <summary>Opens the first queued entry, whatever the switch and the present windows.</summary>
    public void OpenNextWindowFromQueue()
    {
        if (!_pendingWindowsQueue.TryTakeFirst(out var next))
        {
            return;
        }

        Log.Info(this, "Auto open " + next.WindowType.Name + " from queue");
        // The entry has already left the queue, so it is not tried again if opening it throws.
        next.OpenWindowAction();
    }

    /// <summary>
    /// Allowing the queue opens one entry at once when no window is present. Disallowing it keeps
    /// the entries and closes nothing.
    /// </summary>
    public void SetQueueAllowed(bool isAllowed)
    {
        _isQueueAllowed = isAllowed;
        if (isAllowed && !HasAnyCurrentWindow)
        {
            OpenNextWindowFromQueue();
        }
    }

    public void SetEscapeButtonAllowed(bool isAllowed) => _isEscapeButtonAllowed = isAllowed;

    public void Close<TWindow>()
        where TWindow : BaseWindow
    {
        Close(typeof(TWindow));
    }

    public void CloseAll()
    {
        if (_currentWindowsByType.Count == 0)
        {
            return;
        }

        Log.Info(this, $"Close all windows, count: {_currentWindowsByType.Count}");
        // Goes over a copy of the keys, because a controller without an animation reaches Closed
        // inside Close, which changes the dictionary and may open a queued window during the loop.
        foreach (var windowType in _currentWindowsByType.Keys.ToList())
        {
            Close(windowType);
        }
    }

    /// <summary>
    /// False while the window is still Opening or ReOpening, although it is already present.
    /// </summary>
    public bool IsOpened<TWindow>()
        where TWindow : BaseWindow => GetCurrentState<TWindow>() == WindowState.Opened;

    /// <summary>
    /// Closed also stands for a class with no window present, so the result alone does not tell
    /// whether a window ever existed.
    /// </summary>
    public WindowState GetCurrentState<TWindow>()
        where TWindow : BaseWindow
    {
        return _currentWindowsByType.TryGetValue(typeof(TWindow), out var window) && window.Controller is { } controller
            ? controller.State
            : WindowState.Closed;
    }

    /// <summary>
    /// The list is new at each call, so a caller may open or close windows while going over it.
    /// </summary>
    public List<Type> GetCurrentWindowTypes() => _currentWindowsByType.Keys.ToList();

    public List<Type> GetCurrentWindowTypes(WindowState state)
    {
        var result = new List<Type>();
        foreach (var (windowType, window) in _currentWindowsByType)
        {
            if (window.Controller is { } controller && controller.State == state)
            {
                result.Add(windowType);
            }
        }

        return result;
    }

    /// <summary>Registers templates by their window class; a later template of a class replaces the earlier one.</summary>
    public void AddWindowTemplates(IEnumerable<BaseWindow> templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var template in templates)
        {
            if (template is not null)
            {
                // The key is the template's concrete class. A template of a subclass is therefore
                // not found when its base class is opened.
                _windowTemplatesByType[template.GetType()] = template;
            }
        }
    }

    protected override void Init()
    {
        base.Init();
        _isEscapeButtonAllowed = true;
        // Created through the accessor the object has no canvas yet; windows need one to take their sorting layer from.
        _canvas = GetComponent<Canvas>() ?? AddOwnCanvas();
        AddWindowTemplates(_windowTemplates);
        // The manager listens to its own event only to log openings and closings; the bookkeeping
        // is done in ControlWindow's handler.
        WindowStateChangedEvent += OnWindowStateChanged;
    }

    protected override void OnFrame()
    {
        if (!_isEscapeButtonAllowed || !TouchInput.BackKeyDown || _windowsList.Count == 0)
        {
            return;
        }

        var windowType = _windowsList[^1];
        // The direct lookup relies on the list and the dictionary holding the same classes.
        var controller = _currentWindowsByType[windowType].Controller;
        // A press during Opening or Closing is ignored, while one during ReOpening does close the
        // window. When the newest window refuses, the key does not pass to the one below it.
        if (controller is null || controller.State is WindowState.Opening or WindowState.Closing || controller.IsBlockEscape)
        {
            return;
        }

        Close(windowType);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The event lives on the run object, which would otherwise keep calling the destroyed
        // manager.
        WindowStateChangedEvent -= OnWindowStateChanged;
    }

    private static WindowController ControllerOf(BaseWindow window) =>
        window.Controller ?? throw new InvalidOperationException(NoControllerMessage(window));

    private static string NoControllerMessage(BaseWindow window) => "Window " + window.GetType().FullName + " has no WindowController on its object";

    private void OnWindowStateChanged(Type windowType, WindowState state)
    {
        if (state == WindowState.Opening)
        {
            Log.Info(this, "Open " + windowType.Name);
        }
        else if (state == WindowState.Closing)
        {
            Log.Info(this, "Close " + windowType.Name);
        }
    }

    private TWindow CreateWindow<TWindow, TSetup>(Type windowType)
        where TWindow : Window<TSetup>
        where TSetup : WindowSetup
    {
        var window = InstantiateWindow<TWindow, TSetup>(_windowTemplatesByType[windowType]);
        // Checked before anything is registered, so a window without a controller is destroyed and
        // leaves no entry behind.
        if (window.Controller is null)
        {
            Destroy(window.SceneObject);
            throw new InvalidOperationException(NoControllerMessage(window));
        }

        SetWindowSorting(window);
        ControlWindow(window, windowType);
        _currentWindowsByType[windowType] = window;
        _windowsList.Add(windowType);
        return window;
    }

    private TWindow InstantiateWindow<TWindow, TSetup>(BaseWindow template)
        where TWindow : Window<TSetup>
        where TSetup : WindowSetup
    {
        var instantiator = CustomWindowInstantiator;
        // A custom instantiator chooses the parent itself; the default copy is placed under the
        // manager's object.
        var window = instantiator is null ? SceneObject.Instantiate(template, SceneObject) : instantiator(template);
        // The cast fails for null as well as for another window class, and both end in the
        // exception.
        return window as TWindow
            ?? throw new InvalidOperationException("The window instantiator did not return a " + typeof(TWindow).FullName);
    }

    private void SetWindowSorting(BaseWindow window)
    {
        window.SceneObject.Layer = SceneObject.Layer;
        var canvas = window.Controller?.Canvas;
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayer = _canvas!.SortingLayer;
            canvas.SortingOrder = _nextWindowSortingOrder;
        }

        // Advances even when the window has no canvas, so such a window leaves a gap in the
        // numbers.
        _nextWindowSortingOrder++;
    }

    private void ControlWindow(BaseWindow window, Type windowType)
    {
        var controller = ControllerOf(window);
        controller.Adjust();
        WindowController.StateChangedDelegate? handler = null;
        // The variable is declared before the lambda so that the handler can refer to itself and
        // unsubscribe.
        handler = state =>
        {
            if (state == WindowState.Closed)
            {
                controller.StateChangedEvent -= handler;
                Destroy(window.SceneObject);
                // Both tables are cleared before the event goes out, so a subscriber that hears
                // Closed and opens the same class again gets a new window, not the one being
                // destroyed.
                _currentWindowsByType.Remove(windowType);
                _windowsList.Remove(windowType);
            }

            FrameworkRun.For(typeof(WindowsManager)).WindowStateChanged?.Invoke(windowType, state);
            if (state == WindowState.Closed)
            {
                // Runs after the subscribers, so a window they open in response to Closed counts
                // as present and holds the queue back.
                CheckForAllWindowsClosed();
            }
        };
        controller.StateChangedEvent += handler;
    }

    /// <summary>
    /// Only starts the closing; the window stays registered until its controller reports Closed.
    /// Does nothing for a class that is not present.
    /// </summary>
    private void Close(Type windowType)
    {
        if (_currentWindowsByType.TryGetValue(windowType, out var window))
        {
            window.Controller?.Close();
        }
    }

    private void CheckCanOpenQueueWindow()
    {
        if (_isQueueAllowed && !HasAnyCurrentWindow)
        {
            OpenNextWindowFromQueue();
        }
    }

    private void CheckForAllWindowsClosed()
    {
        if (HasAnyCurrentWindow)
        {
            return;
        }

        // Reset before a queued window opens, so that window starts again at order 0.
        _nextWindowSortingOrder = 0;
        if (_isQueueAllowed && _pendingWindowsQueue.Count > 0)
        {
            OpenNextWindowFromQueue();
        }
        else
        {
            // Reached when the queue is empty or not allowed; entries may still be waiting in the
            // second case.
            FrameworkRun.For(typeof(WindowsManager)).AllWindowsClosed?.Invoke();
        }
    }

    private Canvas AddOwnCanvas()
    {
        SceneObject.MakeUi();
        return SceneObject.AddComponent<Canvas>();
    }

    /// <summary>One queued pop-up.</summary>
    public sealed class PendingWindowData
    {
        public PendingWindowData(Type windowType, float importance, Action openWindowAction)
        {
            WindowType = windowType;
            Importance = importance;
            OpenWindowAction = openWindowAction;
        }

        public Type WindowType { get; }

        public float Importance { get; }

        /// <summary>
        /// Wraps the generic Open call with its window and setup types, which lets one queue hold
        /// pop-ups of different classes.
        /// </summary>
        public Action OpenWindowAction { get; }
    }
}
