/*
 * A projectile whose phases end only when the test calls Finish. Each Play method records its
 * phase and stores the completion through Hold; Finish then runs that completion, which may start
 * the next phase.
 */
using System.Numerics;
using Dravo.Projectiles;

namespace Framework.Tests.Projectiles;

/// <summary>Keeps the completion of its current phase so the test ends each phase itself.</summary>
public sealed class HeldProjectile : Projectile
{
    private Action<IProjectile>? _pending;

    public List<string> Phases { get; } = new();

    public Vector3? MovedTo { get; private set; }

    public void Finish()
    {
        var pending = _pending ?? throw new InvalidOperationException("No phase is running.");
        // Cleared before the call, since the completion can start the next phase and store a new
        // one; clearing afterwards would lose it.
        _pending = null;
        pending(this);
    }

    public override void Dispose()
    {
        Phases.Add("disposed");
        base.Dispose();
    }

    public override void PlayEmitting(Action<IProjectile> complete) => Hold("emitting", complete);

    public override void PlayMoving(Vector3 targetPosition, Action<IProjectile> complete)
    {
        MovedTo = targetPosition;
        Hold("moving", complete);
    }

    public override void PlayCollecting(Action<IProjectile> complete) => Hold("collecting", complete);

    private void Hold(string phase, Action<IProjectile> complete)
    {
        Phases.Add(phase);
        _pending = complete;
    }
}
