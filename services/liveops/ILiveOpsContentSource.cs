namespace Services.LiveOps;

/// <summary>Where the LiveOps stand-in reads the documents that ship with the game.</summary>
public interface ILiveOpsContentSource
{
    /// <summary>Names of the text resources in a folder, relative to the root and without extension.</summary>
    IReadOnlyList<string> ListTexts(string folder);

    /// <summary>The text of a resource by name (relative to the root, without extension), or null when there is none.</summary>
    string? LoadText(string name);
}
