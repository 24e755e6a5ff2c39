using GameEngine;

namespace Framework.Tests.Support;

/// <summary>Points the packaged resources at a fresh temporary folder for one test, and back afterwards.</summary>
public sealed class TempResources : IDisposable
{
    private readonly string _previous;

    public TempResources()
    {
        _previous = PackagedResources.RootPath;
        Root = Path.Combine(Path.GetTempPath(), "toolkit-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Settings"));
        PackagedResources.RootPath = Root;
    }

    public string Root { get; }

    public void WriteSettings(string name, string json) => File.WriteAllText(Path.Combine(Root, "Settings", name + ".json"), json);

    public void Dispose()
    {
        PackagedResources.RootPath = _previous;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
