/*
 * Interpolates from a start value, read through one delegate at the first evaluation, to a fixed
 * end value, and writes each eased result back through the other delegate.
 */
using System.Numerics;

namespace GameEngine;

/// <summary>A tween of up to three numbers read and written through delegates (positions, scales, alphas).</summary>
internal sealed class VectorTween : Tween
{
    private readonly float _duration;
    private readonly Func<Vector3> _read;
    private readonly Action<Vector3> _write;
    private readonly Vector3 _to;
    private Vector3 _from;
    private bool _begun;

    public VectorTween(EngineObject target, float duration, Vector3 to, Func<Vector3> read, Action<Vector3> write)
    {
        Target = target;
        _duration = Math.Max(0f, duration);
        _to = to;
        _read = read;
        _write = write;
    }

    public override float Duration => _duration;

    internal override bool Evaluate(double elapsed)
    {
        // Reading here rather than in the constructor lets a tween placed later in a sequence
        // start where the earlier ones left the value.
        if (!_begun)
        {
            _begun = true;
            _from = _read();
        }

        var done = _duration <= 0f || Reached(elapsed, _duration);
        // Done skips the division, which a zero duration or the infinite time passed by a
        // completing Kill would spoil.
        var progress = done ? 1f : (float)(elapsed / _duration);
        _write(Vector3.Lerp(_from, _to, EasingCurves.Evaluate(Easing, progress)));
        return done;
    }
}
