namespace GameEngine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. <see cref="Then"/> places a tween at the current end,
/// <see cref="With"/> next to the tween placed last, <see cref="At"/> at a given time; <see cref="Wait"/> adds a
/// pause and <see cref="Call"/> a callback at the current end. Each tween reads its start value when its turn comes,
/// so consecutive moves chain. Placed tweens play only inside the sequence (the sequence's time mode applies);
/// build a nested sequence fully before placing it.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<SequenceStep> _steps = new();
    private double _end;
    private double _lastStart;

    public override float Duration => (float)_end;

    public TweenSequence Then(Tween tween) => Place(_end, tween, true);

    public TweenSequence With(Tween tween) => Place(_lastStart, tween, true);

    public TweenSequence At(float time, Tween tween) => Place(Math.Max(0, time), tween, false);

    public TweenSequence Wait(float seconds)
    {
        _end += Math.Max(0, seconds);
        return this;
    }

    public TweenSequence Call(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Insert(new SequenceStep(_end, null, callback));
        return this;
    }

    internal override bool Evaluate(double elapsed)
    {
        for (var i = 0; i < _steps.Count && IsPlaying; i++)
        {
            var step = _steps[i];
            if (!Reached(elapsed, step.Start))
            {
                break;
            }

            if (step.Tween is not null)
            {
                step.Tween.AdvanceTo(elapsed - step.Start);
            }
            else if (!step.Fired)
            {
                step.Fired = true;
                Invoke(step.Callback!);
            }
        }

        return Reached(elapsed, _end);
    }

    internal override void OnKilled()
    {
        foreach (var step in _steps)
        {
            step.Tween?.Kill();
        }
    }

    private static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, null);
        }
    }

    private TweenSequence Place(double start, Tween tween, bool moveCursor)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Sequence is not null || tween.HasStarted || !tween.IsPlaying)
        {
            throw new InvalidOperationException("Only a new tween that is in no sequence can be placed in a sequence.");
        }

        tween.Sequence = this;
        Insert(new SequenceStep(start, tween, null));
        _end = Math.Max(_end, start + tween.Duration);
        if (moveCursor)
        {
            _lastStart = start;
        }

        return this;
    }

    private void Insert(SequenceStep step)
    {
        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > step.Start)
        {
            index--;
        }

        _steps.Insert(index, step);
    }
}
