namespace Balancy.DataEditor;

/// <summary>One top-level member of a content document, with its records in order (a single object is one record).</summary>
internal sealed record DocumentMember(string Name, IReadOnlyList<DocumentEntry> Entries);
