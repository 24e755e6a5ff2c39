namespace TestSupport;

/// <summary>One request a <see cref="LocalServer"/> received: its number (from 1), method, path and query, headers and body text.</summary>
public sealed record LocalRequest(int Number, string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, string Body);
