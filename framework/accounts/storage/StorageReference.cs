namespace Dravo.Firebase.Storage;

/// <summary>An object path inside a bucket of one storage service.</summary>
public sealed class StorageReference
{
    internal StorageReference(Uri host, string bucket, string path)
    {
        Host = host;
        Bucket = bucket;
        Path = path;
    }

    public Uri Host { get; }

    public string Bucket { get; }

    /// <summary>The object path, folders separated by "/", without a leading one; empty for the bucket's root.</summary>
    public string Path { get; }

    /// <summary>The reference of <paramref name="path"/> below this one.</summary>
    public StorageReference Child(string path)
    {
        var child = path.Trim('/');
        return new StorageReference(Host, Bucket, Path.Length == 0 ? child : Path + "/" + child);
    }

    public override string ToString() => "gs://" + Bucket + "/" + Path;

    internal Uri MediaUri => new(Host, "v0/b/" + Uri.EscapeDataString(Bucket) + "/o/" + Uri.EscapeDataString(Path) + "?alt=media");

    internal Uri UploadUri => new(Host, "v0/b/" + Uri.EscapeDataString(Bucket) + "/o?uploadType=media&name=" + Uri.EscapeDataString(Path));
}
