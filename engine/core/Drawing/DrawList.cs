namespace GameEngine;

/// <summary>
/// What a frame draws, kept up to date at the end of every frame by the engine and consumed by the drawing backend:
/// first the background colour, then the commands in order (2D world first, then the canvases). Reused from frame to
/// frame: the engine rewrites only the commands whose element changed.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(512);

    public Color Background { get; set; } = Color.Black;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The list itself, for the frame renderer that edits it in place.</summary>
    internal List<DrawCommand> Items => _commands;

    public void Clear() => _commands.Clear();

    public void Add(in DrawCommand command) => _commands.Add(command);
}
