namespace Services.LiveOps;

/// <summary>One content document as delivered by the LiveOps service: its name and its JSON text.</summary>
public sealed record ContentDocument(string Name, string Text);
