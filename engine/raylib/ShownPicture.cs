using System.Numerics;

namespace GameEngine.Raylib;

/// <summary>
/// What the window shows: the draw list last painted and the screen size it was painted for. A frame that would
/// paint the same picture again is not painted, so an idle screen costs no drawing (with a software renderer each
/// painting costs several threads' worth of work). The host forgets the picture when the window may have lost it
/// (minimised, brought forward or sent behind), and the next frame paints.
/// </summary>
internal sealed class ShownPicture
{
    private readonly List<DrawCommand> _commands = new(512);
    private Color _background;
    private Vector2 _screen;
    private bool _isPainted;

    public bool IsCurrent(DrawList list, Vector2 screen)
    {
        if (!_isPainted || screen != _screen || list.Background != _background)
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
    public void Forget() => _isPainted = false;

    public void Painted(DrawList list, Vector2 screen)
    {
        _commands.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            _commands.Add(commands[i]);
        }

        _background = list.Background;
        _screen = screen;
        _isPainted = true;
    }
}
