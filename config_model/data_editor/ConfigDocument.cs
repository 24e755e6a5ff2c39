namespace Balancy.DataEditor;

/// <summary>One content document to load: its name (used in every error about it) and its JSON text.</summary>
public sealed record ConfigDocument(string Name, string Text);
