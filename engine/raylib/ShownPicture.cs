using System.Numerics;

namespace GameEngine.Raylib;

/// <summary>
/// What the window shows: the draw list last painted, the screen size it was painted for and when. A frame that
/// would paint the same picture again is not painted (an idle screen then costs no drawing), though the picture is
/// refreshed every <see cref="RefreshSeconds"/> in case the window system lost it.
/// </summary>
internal sealed class ShownPicture
{
    public const double RefreshSeconds = 1.0;

    private readonly List<DrawCommand> _commands = new(512);
    private Color _background;
    private Vector2 _screen;
    private double _paintedAt = double.NegativeInfinity;

    public bool IsCurrent(DrawList list, Vector2 screen, double now)
    {
        if (now - _paintedAt >= RefreshSeconds || screen != _screen || list.Background != _background)
        {
            return false;
        }

        var commands = list.Commands;
        if (commands.Count != _commands.Count)
        {
            return false;
        }

        for (var i = 0; i < commands.Count; i++)
        {
            if (!commands[i].Equals(_commands[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The window may have lost its picture (it was minimised): the next frame paints.</summary>
    public void Forget() => _paintedAt = double.NegativeInfinity;

    public void Painted(DrawList list, Vector2 screen, double now)
    {
        _commands.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            _commands.Add(commands[i]);
        }

        _background = list.Background;
        _screen = screen;
        _paintedAt = now;
    }
}
