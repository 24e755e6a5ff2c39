namespace Game.Tests.Support;

/// <summary>Pieces of the shell scripts that drive a window with real input (xdotool), run beside it on its display.</summary>
internal static class InputDriver
{
    /// <summary>Script lines that wait (up to 20 s) for a visible window of that title and keep its id in $id.</summary>
    public static string WaitForWindow(string title) => $"""
        id=
        for _ in $(seq 400); do
          id=$(xdotool search --onlyvisible --name '{title}' 2>/dev/null | head -n 1)
          [ -n "$id" ] && break
          sleep 0.05
        done

        """;
}
