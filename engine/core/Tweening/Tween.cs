namespace GameEngine;

/// <summary>
/// A change of a value over time. A tween starts playing in the tween step of the frame it was made in
/// (after frame callbacks and routines): it reads its start value then, and it advances by
/// the frame's scaled time, or by the unscaled time when <see cref="UsesUnscaledTime"/> is set. At its end it
/// raises <see cref="Completed"/> once. <see cref="Kill"/> stops it; a tween whose <see cref="Target"/> was
/// destroyed stops by itself, without completing.
/// </summary>
public abstract class Tween
{
    private const double Epsilon = 1e-6;
    private double _elapsed;

    internal Tween()
    {
        Engine.Require().Tweens.Add(this);
    }

    /// <summary>Raised once when the tween reaches its end (or is killed with completion).</summary>
    public event Action? Completed;

    public abstract float Duration { get; }

    public Easing Easing { get; set; } = Easing.Linear;

    /// <summary>Advance with the unscaled frame time, so the tween also plays at time scale 0.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>The object the tween changes; when it is destroyed the tween is killed without completion.</summary>
    public EngineObject? Target { get; set; }

    public float Elapsed => (float)_elapsed;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPlaying => !IsComplete && !IsKilled;

    /// <summary>The sequence that drives this tween, if it was placed in one.</summary>
    public TweenSequence? Sequence { get; internal set; }

    internal bool HasStarted { get; private set; }

    private bool TargetAlive => Target is null || !Target.IsDestroyed;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end values and raises
    /// <see cref="Completed"/> (a sequence runs its remaining steps in order); without, it stays where it is
    /// and never completes (a sequence's unfinished tweens are killed with it).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (complete && TargetAlive)
        {
            Evaluate(double.PositiveInfinity);
            Complete();
        }

        if (!IsComplete)
        {
            MarkKilled();
        }
    }

    /// <summary>Moves the tween by <paramref name="delta"/> seconds; false once it stopped playing.</summary>
    internal bool Advance(double delta) => AdvanceTo(_elapsed + delta);

    /// <summary>Puts the tween at <paramref name="elapsed"/> seconds from its start; false once it stopped playing.</summary>
    internal bool AdvanceTo(double elapsed)
    {
        if (!IsPlaying)
        {
            return false;
        }

        if (!TargetAlive)
        {
            MarkKilled();
            return false;
        }

        HasStarted = true;
        _elapsed = Math.Clamp(elapsed, 0, Duration);
        if (Evaluate(_elapsed))
        {
            Complete();
        }

        return IsPlaying;
    }

    /// <summary>Applies the state at <paramref name="elapsed"/> seconds; true when that is the end.</summary>
    internal abstract bool Evaluate(double elapsed);

    internal static bool Reached(double elapsed, double time) => elapsed + Epsilon >= time;

    /// <summary>Stops what the tween drives when it is killed without completing (a sequence's placed tweens).</summary>
    internal virtual void OnKilled()
    {
    }

    private void MarkKilled()
    {
        IsKilled = true;
        OnKilled();
    }

    private void Complete()
    {
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        try
        {
            Completed?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, null);
        }
    }
}
