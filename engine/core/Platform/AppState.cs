using System.Reflection;

namespace GameEngine;

/// <summary>What one engine run knows about the application; <see cref="AppEnvironment"/> reads it.</summary>
internal sealed class AppState
{
    private string _persistentDataPath;
    private string? _deviceId;

    public AppState(string persistentDataPath)
    {
        _persistentDataPath = Path.GetFullPath(persistentDataPath);
    }

    public string PersistentDataPath
    {
        get => _persistentDataPath;
        set
        {
            _persistentDataPath = Path.GetFullPath(value);
            _deviceId = null;
        }
    }

    public string Version { get; set; } = DefaultVersion;

    public string Identifier { get; set; } = "com.example.mergepark";

    public string ProductName { get; set; } = "Merge Park";

    public int TargetFrameRate { get; set; } = 60;

    public bool IsFocused { get; set; } = true;

    public bool IsPaused { get; set; }

    public bool IsQuitRequested { get; set; }

    /// <summary>Why the game cannot go on (see <see cref="AppEnvironment.Fail"/>); null while it runs normally.</summary>
    public string? FailureReason { get; set; }

    /// <summary>Work the quit sequence waits for (see <see cref="AppEnvironment.AddQuitWait"/>), in the order it was added.</summary>
    public List<Action> QuitWaits { get; } = new();

    /// <summary>Addresses handed to <see cref="AppEnvironment.OpenUrl"/>, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>How the host opens an address (the desktop's handler); a headless run only records it.</summary>
    public Action<string>? UrlOpener { get; set; }

    public string DeviceModel { get; set; } = AppEnvironment.DefaultDeviceModel;

    public string OperatingSystemName { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string DeviceUniqueId => _deviceId ??= LoadOrCreateDeviceId();

    private static string DefaultVersion =>
        typeof(AppState).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(PersistentDataPath, "device-id");
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _))
                {
                    return stored;
                }
            }

            var created = Guid.NewGuid().ToString("N");
            AtomicFile.WriteAllText(path, created);
            return created;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[AppEnvironment] Device id not stored: {exception.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
