using System.Globalization;
using System.Numerics;
using Dravo.MergeEngine;
using Game.Scripts.Merge;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A driver script (xdotool) that plays the real game as a player: once the park is shown it taps the HUD's board
/// button, and on the board it drags the item of one cell onto another: pointer down, moved in steps (each held
/// for a few frames), up. With <c>markSound</c> it notes how much sound was captured just before the drag
/// ("sound-mark", in bytes of the capture file).
/// </summary>
internal static class BoardDriver
{
    // The shipped board and the window's first size.
    private const int BoardWidth = 7;
    private const int BoardHeight = 9;
    private static readonly Vector2 Screen = new(540, 960);

    public static string Merge(CellPoint from, CellPoint to, bool markSound = false)
    {
        var start = MergeSceneBuilder.CellOnScreen(from, BoardWidth, BoardHeight, Screen);
        var end = MergeSceneBuilder.CellOnScreen(to, BoardWidth, BoardHeight, Screen);
        var board = new Vector2(Screen.X * 0.88f, Screen.Y - 52);
        var moves = string.Join("\n", Enumerable.Range(1, 8).Select(i =>
        {
            var at = Vector2.Lerp(start, end, i / 8f);
            return $"xdotool mousemove --window \"$id\" {Px(at.X)} {Px(at.Y)}; sleep 0.06";
        }));
        return $$"""
            "$@" &
            game=$!
            for _ in $(seq 1200); do grep -q "Main scene in" data/engine.log 2>/dev/null && break; sleep 0.05; done
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            sleep 0.5
            xdotool mousemove --window "$id" {{Px(board.X)}} {{Px(board.Y)}}; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1
            for _ in $(seq 600); do grep -q "Close SplashWindow" data/engine.log 2>/dev/null && break; sleep 0.05; done
            sleep 1.5
            {{(markSound ? "stat -c %s sound.raw > sound-mark 2>/dev/null" : string.Empty)}}
            xdotool mousemove --window "$id" {{Px(start.X)}} {{Px(start.Y)}}; sleep 0.08; xdotool mousedown 1; sleep 0.08
            {{moves}}
            sleep 0.08; xdotool mouseup 1
            sleep 1.5
            wait "$game"
            """;
    }

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
