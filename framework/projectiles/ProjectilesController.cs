using Dravo.Tools;
using Dravo.Tools.Log;
using GameEngine;

namespace Dravo.Projectiles;

/// <summary>
/// The projectile systems by id, and the life of an emitted projectile: emitting, moving, collecting, disposed.
/// Each phase reads the system's target anew; a projectile stays counted by exactly one collector from its
/// emission until it arrives or is dropped.
/// </summary>
public static class ProjectilesController
{
    public static IReadOnlyDictionary<string, ProjectileSystem> SystemsById => Systems();

    public static void RegisterCollector(IProjectileCollector collector)
    {
        ArgumentNullException.ThrowIfNull(collector);
        var systemId = collector.ProjectileSystemId;
        if (!Systems().TryGetValue(systemId, out var system))
        {
            system = new ProjectileSystem(systemId);
            Systems().Add(systemId, system);
        }

        system.AddCollector(collector);
    }

    public static void UnregisterCollector(IProjectileCollector collector)
    {
        ArgumentNullException.ThrowIfNull(collector);
        if (Systems().TryGetValue(collector.ProjectileSystemId, out var system))
        {
            system.RemoveCollector(collector);
        }
    }

    public static bool HasSystem(string systemId) => Systems().ContainsKey(systemId);

    public static void ManageEmittedProjectile(IProjectile projectile)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        var systemId = projectile.ProjectileSystemId;
        if (!Systems().TryGetValue(systemId, out var system))
        {
            Log.Error(typeof(ProjectilesController), "No projectile system with id " + systemId);
            // Nothing will ever collect it: drop it rather than leave it on screen and out of its pool.
            projectile.Dispose();
            return;
        }

        new Flight(system, projectile).Start();
    }

    /// <summary>One projectile on its way; remembers which collector counted it in.</summary>
    private sealed class Flight
    {
        private readonly ProjectileSystem _system;
        private readonly IProjectile _projectile;
        private IProjectileCollector? _countedBy;
        private bool _ended;

        public Flight(ProjectileSystem system, IProjectile projectile)
        {
            _system = system;
            _projectile = projectile;
        }

        public void Start()
        {
            var target = _system.LastCollector;
            if (target is null)
            {
                _projectile.Dispose();
                return;
            }

            (_projectile as Projectile)?.SetDestroyedInFlight(OnDestroyedInFlight);
            _countedBy = target;
            target.JustEmitted(_projectile);
            _projectile.PlayEmitting(_ => Move());
        }

        // Another kind of projectile destroyed on its way is only noticed when its phase completes.
        private bool IsGone => _projectile is EngineObject { IsDestroyed: true };

        private void Move()
        {
            if (_ended || IsGone)
            {
                Drop();
                return;
            }

            var target = Retarget();
            if (target is null)
            {
                return;
            }

            _projectile.PlayMoving(target.CollectingPosition, _ => Collect());
        }

        private void Collect()
        {
            if (_ended || IsGone)
            {
                Drop();
                return;
            }

            var target = Retarget();
            if (target is null)
            {
                return;
            }

            _countedBy = null;
            target.Collect(_projectile);
            _projectile.PlayCollecting(_ =>
            {
                if (!_ended && !IsGone)
                {
                    End();
                }
            });
        }

        // A projectile destroyed on its way (with its emitter, say) ends its flight where it is: the collector
        // that counted it in lets it go, and it is disposed once, so whoever emitted it hears of its end.
        private void OnDestroyedInFlight()
        {
            if (_ended)
            {
                return;
            }

            Drop();
            End();
        }

        private void Drop()
        {
            _countedBy?.CancelCollecting(_projectile);
            _countedBy = null;
        }

        private void End()
        {
            _ended = true;
            (_projectile as Projectile)?.SetDestroyedInFlight(null);
            _projectile.Dispose();
        }

        // The current target takes over the count from the collector that counted the projectile in;
        // with no target the projectile is released from its count and disposed.
        private IProjectileCollector? Retarget()
        {
            var target = _system.LastCollector;
            if (target == _countedBy)
            {
                return target;
            }

            _countedBy?.CancelCollecting(_projectile);
            _countedBy = target;
            if (target is null)
            {
                End();
                return null;
            }

            target.JustEmitted(_projectile);
            return target;
        }
    }

    // The run's table; with no run, the error names the public entry that was called (ProjectilesController.<member>).
    private static Dictionary<string, ProjectileSystem> Systems([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(ProjectilesController), member).ProjectileSystems;
}
