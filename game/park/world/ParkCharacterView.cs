/*
 * Moves a sprite over a WalkGrid at the pace of VisitorsClock and reports the end of each walk
 * through a callback. Create builds the scene node and sets the grid and the start position, and
 * WalkTo turns a target into a path of cells plus a speed. OnFrame then uses up that path step by
 * step, and FinishWalk ends it. A non-null _path is what marks a walk in progress, and Place is
 * the one step that copies _position to the screen, so a change of position shows only after it
 * runs.
 */
using System.Numerics;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// The park keeper in the park: it walks the paths to each element a task raises, and stands idle otherwise,
/// bobbing a little while idling is allowed (not while a cutscene is shown). It starts where it stood last.
/// </summary>
public sealed class ParkCharacterView : Component, IParkCharacter
{
    public const float Size = 54f;
    public const float WalkSpeed = 150f;

    /// <summary>
    /// Must stay a non-readonly field: Tick changes the struct itself, and on a readonly field it
    /// would change a copy and never report a step.
    /// </summary>
    private VisitorsClock _clock;
    private WalkGrid? _grid;
    private RectTransform? _rect;
    private Vector2 _position;
    private int[]? _path;
    /// <summary>
    /// Index in _path of the next cell to reach; the walk is over once it equals the path's length.
    /// </summary>
    private int _step;
    private float _speed;
    private float _idleTime;
    private Action? _onArrived;

    /// <summary>Whether the character may idle (bob); cleared while the cutscene view shows.</summary>
    public static bool IsIdleAllowed
    {
        get => GameServices.IsParkCharacterIdleAllowed;
        set => GameServices.IsParkCharacterIdleAllowed = value;
    }

    public Vector2 Position => _position;

    public bool IsWalking => _path is not null;

    public static ParkCharacterView Create(SceneObject layer, WalkGrid grid, Vector2 home)
    {
        var node = new SceneObject("Park Character", layer, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        var look = node.AddComponent<Image>();
        look.Sprite = LoadSprite("Emoji/farmer");
        look.RaycastTarget = false;
        var character = node.AddComponent<ParkCharacterView>();
        character._grid = grid;
        character._rect = rect;
        // It stands where it stood last, saved with the element it walked to.
        if (GameServices.ParkCharacter is { ElementId.Length: > 0 } saved)
        {
            home = new Vector2(saved.Position.X, saved.Position.Y);
        }

        // The start is snapped to the centre of a free cell so that a later path begins on the
        // grid; a negative result means no such cell, and the raw point is kept.
        var cell = grid.NearestFree(home);
        character._position = cell >= 0 ? grid.CentreOf(cell) : home;
        character.Place(0);
        return character;
    }

    public void WalkTo(Vector2 point, float maxSeconds, Action? onArrived)
    {
        // Ends a walk still under way first, so its callback runs even though its goal was not
        // reached.
        FinishWalk();
        var grid = _grid;
        var goal = grid?.NearestFree(point) ?? -1;
        var path = grid is null || goal < 0 ? null : grid.FindPath(grid.CellOf(_position), goal);
        if (path is null)
        {
            // No way there (or no graph): it appears by the element.
            if (goal >= 0 && grid is not null)
            {
                _position = grid.CentreOf(goal);
            }

            Place(0);
            onArrived?.Invoke();
            return;
        }

        // Counts one cell size per path cell. A length of 600 with 2 seconds allowed gives 300
        // units a second, while a length of 150 would give 75 and so keeps WalkSpeed, 150. The
        // floor of 0.1 seconds keeps a zero or negative limit from breaking the division.
        var length = path.Length * (grid!.CellSize);
        _speed = Math.Max(WalkSpeed, length / Math.Max(0.1f, maxSeconds));
        _path = path;
        _step = 0;
        _onArrived = onArrived;
    }

    public void Idle() => FinishWalk();

    protected override void OnCreated() => GameServices.Character = this;

    protected override void OnDestroyed()
    {
        // Clears the shared reference only while it still points here, so a character registered
        // later is not dropped.
        if (ReferenceEquals(GameServices.Character, this))
        {
            GameServices.Character = null;
        }
    }

    protected override void OnFrame()
    {
        if (!_clock.Tick(out var delta))
        {
            return;
        }

        if (_path is { } path && _grid is { } grid)
        {
            // Distance to cover in this step: at speed 150 and 1/12 second it is 12.5 units. The
            // loop carries what is left past each reached cell, so short cells do not slow the
            // walk.
            var left = _speed * delta;
            while (left > 0 && _step < path.Length)
            {
                var target = grid.CentreOf(path[_step]);
                var to = target - _position;
                var distance = to.Length();
                if (distance <= left)
                {
                    _position = target;
                    left -= distance;
                    _step++;
                }
                else
                {
                    // Here distance is greater than left, which is above 0, so the division cannot
                    // be by zero.
                    _position += to * (left / distance);
                    left = 0;
                }
            }

            if (_step >= path.Length)
            {
                FinishWalk();
            }
        }

        _idleTime = IsWalking || !IsIdleAllowed ? 0 : _idleTime + delta;
        Place(_idleTime);
    }

    private void FinishWalk()
    {
        _path = null;
        // The fields are cleared before the call, so a callback that starts a new walk from here
        // does not have it erased, and no callback runs twice.
        var callback = _onArrived;
        _onArrived = null;
        callback?.Invoke();
    }

    private void Place(float idleTime)
    {
        if (_rect is null)
        {
            return;
        }

        // The bob swings between 0 and 4 units, about once a second, and is 0 at idle time 0, so
        // idling starts without a jump.
        var bob = idleTime > 0 ? MathF.Abs(MathF.Sin(idleTime * 3f)) * 4f : 0f;
        var at = _position - new Vector2(0, (Size * 0.4f) + bob);
        _rect.OffsetMin = at - new Vector2(Size / 2);
        _rect.OffsetMax = at + new Vector2(Size / 2);
    }
}
