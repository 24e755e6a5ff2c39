using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// Keeps the path graph in step with the park's pieces: a piece switched on puts its obstacles into the graph, one
/// about to be switched off takes them out, and the graph is worked out again inside each obstacle's bounds.
/// </summary>
public sealed class WalkObstacleWatcher
{
    private readonly WalkGrid _grid;
    private readonly Action<ParkEvents.ParkObstaclesChangedEvent> _onChanged;

    public WalkObstacleWatcher(WalkGrid grid)
    {
        _grid = grid;
        _onChanged = OnObstaclesChanged;
    }

    public void Subscribe() => EventsController.Subscribe(this, _onChanged);

    public void Unsubscribe() => EventsController.Unsubscribe(_onChanged);

    private void OnObstaclesChanged(ParkEvents.ParkObstaclesChangedEvent changed)
    {
        foreach (var piece in changed.objects)
        {
            if (piece is null || piece.IsDestroyed || piece.GetComponent<ParkObstacle>() is not { } obstacle)
            {
                continue;
            }

            if (changed.isActive)
            {
                if (piece.GetComponent<WalkGraphUpdate>() is null)
                {
                    piece.AddComponent<WalkGraphUpdate>();
                }

                _grid.AddObstacle(obstacle, obstacle.Bounds);
            }
            else
            {
                if (piece.GetComponent<WalkGraphUpdate>() is { } update)
                {
                    EngineObject.DestroyImmediate(update);
                }

                _grid.RemoveObstacle(obstacle);
            }

            _grid.UpdateGraph(obstacle.Bounds);
        }
    }
}
