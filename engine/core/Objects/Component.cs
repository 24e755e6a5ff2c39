using System.Collections;

namespace GameEngine;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the virtual callbacks below in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, inside <c>AddComponent</c> or <c>Instantiate</c> when the object is
/// active in a scene; for an inactive object, on its first activation. Runs whether or not the component is enabled.</item>
/// <item><see cref="OnEnabled"/>: each time the component becomes enabled on an active object (right after OnCreated the first time).</item>
/// <item><see cref="OnStarted"/>: once, at the start of the first frame in which the component is enabled, before its first <see cref="OnFrame"/>.</item>
/// <item><see cref="OnFixedStep"/> (each fixed step) and <see cref="OnFrame"/> (each frame) while enabled.</item>
/// <item><see cref="OnDisabled"/>: when the component or its object stops being enabled and active, and before destruction.</item>
/// <item><see cref="OnDestroyed"/>: once, when the component or its object is destroyed (only if OnCreated ran).</item>
/// </list>
/// Application callbacks (<see cref="OnFocusChanged"/>, <see cref="OnPauseChanged"/>, <see cref="OnQuit"/>) reach enabled components.
/// An exception thrown by a callback is logged as an error and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _object;
    private bool _enabled = true;

    public SceneObject SceneObject => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch; callbacks run only while it is on and the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _object?.Engine?.World.Refresh(this);
        }
    }

    /// <summary>Enabled, its object active in a scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal bool IsCreated { get; set; }

    internal bool IsLive { get; set; }

    internal bool IsStarted { get; set; }

    internal bool StartQueued { get; set; }

    internal int FrameSlot { get; set; } = -1;

    internal int FixedSlot { get; set; } = -1;

    internal CallbackMask Callbacks { get; private set; }

    internal List<RoutineHandle>? Routines { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a resumable routine owned by this component. The routine runs up to its first yield inside this call;
    /// after that it resumes at the routine step of a later frame. A yielded <c>null</c> waits one frame, a
    /// <see cref="WaitSeconds"/> waits in scaled or real time, a <see cref="WaitUntil"/> polls a condition, an
    /// <see cref="IWaitable"/> (asynchronous operation) waits until done, a <see cref="RoutineHandle"/> or a nested
    /// <see cref="IEnumerator"/> waits for that routine. The routine stops when the component is destroyed or its object deactivated.
    /// A component that is not enabled on an active object cannot start one: the start is refused with an error, and the
    /// handle says so (<see cref="RoutineHandle.WasRefused"/>).
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var engine = _object?.Engine;
        return engine is null ? RoutineScheduler.Refuse(this, routine) : engine.Routines.Start(this, routine);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is not null && handle.Owner == this)
        {
            handle.Stop();
        }
    }

    /// <summary>Stops the routines of this component that were started with <paramref name="routine"/>.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || Routines is null)
        {
            return;
        }

        foreach (var handle in Routines.ToArray())
        {
            if (ReferenceEquals(handle.Body, routine))
            {
                handle.Stop();
            }
        }
    }

    public void StopAllRoutines() => RoutineScheduler.StopAll(this, _object?.Engine?.Routines);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    internal void InvokeCreated() => OnCreated();

    internal void InvokeEnabled() => OnEnabled();

    internal void InvokeStarted() => OnStarted();

    internal void InvokeFrame() => OnFrame();

    internal void InvokeFixedStep() => OnFixedStep();

    internal void InvokeDisabled() => OnDisabled();

    internal void InvokeDestroyed() => OnDestroyed();

    internal void InvokeFocusChanged(bool hasFocus) => OnFocusChanged(hasFocus);

    internal void InvokePauseChanged(bool isPaused) => OnPauseChanged(isPaused);

    internal void InvokeQuit() => OnQuit();

    internal void Attach(SceneObject owner)
    {
        if (_object is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_object.Name}'.");
        }

        _object = owner;
        Callbacks = CallbackMask.Of(GetType());
    }

    internal override Engine? OwnerEngine => _object?.Engine;

    internal override void DestroyNow()
    {
        var engine = _object?.Engine;
        if (engine is null)
        {
            // A component of a template made without an engine: nothing is live, so only the bookkeeping remains.
            IsDestroyed = true;
            _object?.RemoveComponent(this);
            return;
        }

        engine.World.DestroyComponent(this);
    }
}
