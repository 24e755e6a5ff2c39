namespace Dravo.Firebase.Storage;

/// <summary>A stored object as the storage service reports it after an upload.</summary>
public sealed record StorageMetadata(string Name, string Bucket, long SizeBytes, string ContentType);
