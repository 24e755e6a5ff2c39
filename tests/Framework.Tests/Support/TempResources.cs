using GameEngine;

namespace Framework.Tests.Support;

/// <summary>Points the packaged resources of the current run at a fresh temporary folder with a "Settings" folder.</summary>
public sealed class TempResources : IDisposable
{
    private readonly TempFolder _folder = new("toolkit-tests");

    public TempResources()
    {
        Directory.CreateDirectory(Path.Combine(Root, "Settings"));
        PackagedResources.RootPath = Root;
    }

    public string Root => _folder.Path;

    public void WriteSettings(string name, string json) => File.WriteAllText(Path.Combine(Root, "Settings", name + ".json"), json);

    public void Dispose() => _folder.Dispose();
}
