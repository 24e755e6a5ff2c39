using Dravo.Tools.Log;

namespace Game.Scripts.Startup;

/// <summary>A run without remote configuration: loaded at once, with no minimum version.</summary>
public sealed class NoRemoteConfig : IRemoteConfigSource
{
    public void Load(Action loaded)
    {
        Log.Info(this, "No remote configuration in this build: no minimum version");
        loaded();
    }

    public string? MinimumVersion() => null;
}
