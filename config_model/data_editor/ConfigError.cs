namespace Balancy.DataEditor;

/// <summary>A problem found while loading the content documents.</summary>
public sealed class ConfigError
{
    public ConfigError(string document, string? recordId, string message)
    {
        Document = document;
        RecordId = recordId;
        Message = message;
    }

    /// <summary>Name of the document the problem is in.</summary>
    public string Document { get; }

    /// <summary>Id of the record concerned, or null when the problem is the document itself.</summary>
    public string? RecordId { get; }

    public string Message { get; }

    public override string ToString()
    {
        return RecordId == null
            ? $"Content document \"{Document}\": {Message}"
            : $"Content document \"{Document}\", record \"{RecordId}\": {Message}";
    }
}
