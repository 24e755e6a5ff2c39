namespace Dravo.Firebase.Storage;

/// <summary>What an upload sets on the stored object.</summary>
public sealed class MetadataChange
{
    public string ContentType { get; set; } = "application/octet-stream";
}
