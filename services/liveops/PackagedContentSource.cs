using GameEngine;

namespace Services.LiveOps;

/// <summary>Reads the documents packaged with the game through the engine's packaged resources.</summary>
public sealed class PackagedContentSource : ILiveOpsContentSource
{
    public IReadOnlyList<string> ListTexts(string folder) => PackagedResources.ListTexts(folder);

    public string? LoadText(string name) => PackagedResources.LoadText(name);
}
