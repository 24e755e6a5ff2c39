namespace Game.Scripts.Startup;

/// <summary>What start-up reads of remote configuration: its load, announced once loaded, and the minimum version.</summary>
public interface IRemoteConfigSource
{
    /// <summary>Starts the load; <paramref name="loaded"/> runs once a document (remote, cached or built in) has been read.</summary>
    void Load(Action loaded);

    /// <summary>The lowest version that may still be played on this platform; null when none is set or it cannot be read.</summary>
    string? MinimumVersion();
}
