using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// What the application knows about itself and the device: its data folder, version, identifier, platform,
/// target frame rate, a stable device id, the locale's country, the device model and OS, and the quit request.
/// </summary>
public static class AppEnvironment
{
    private const string DefaultFolderName = "MergePark";
    private static string? _persistentDataPath;
    private static string? _deviceId;

    /// <summary>The folder where the application keeps its files; the user's local application-data folder unless overridden.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath();
        set
        {
            _persistentDataPath = Path.GetFullPath(value);
            _deviceId = null;
        }
    }

    public static string Version { get; set; } = typeof(AppEnvironment).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    public static string Identifier { get; set; } = "com.example.mergepark";

    public static string ProductName { get; set; } = "Merge Park";

    public static RuntimePlatform Platform { get; } = OperatingSystem.IsWindows()
        ? RuntimePlatform.WindowsDesktop
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop : RuntimePlatform.LinuxDesktop;

    /// <summary>Always false: there is no editor around this engine.</summary>
    public static bool IsEditor => false;

    /// <summary>Frames per second the window loop aims at; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsFocused { get; internal set; } = true;

    public static bool IsPaused { get; internal set; }

    public static bool IsQuitRequested { get; private set; }

    public static string DeviceModel { get; set; } = $"{Environment.MachineName} ({RuntimeInformation.OSArchitecture})";

    public static string OperatingSystemName { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>A unique id of this device, generated once and kept in the data folder.</summary>
    public static string DeviceUniqueId => _deviceId ??= LoadOrCreateDeviceId();

    /// <summary>Two-letter country of the device locale, or null when the locale names none.</summary>
    public static string? DeviceCountry => CountryOf(CultureInfo.CurrentCulture);

    /// <summary>Asks the host loop to end after the current frame; the quit callbacks run then.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void Reset()
    {
        IsQuitRequested = false;
        IsFocused = true;
        IsPaused = false;
        TargetFrameRate = 60;
    }

    internal static string? CountryOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Equals(CultureInfo.InvariantCulture))
        {
            return null;
        }

        try
        {
            var region = new RegionInfo(culture.Name);
            return region.TwoLetterISORegionName.Length == 2 ? region.TwoLetterISORegionName : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.GetTempPath();
        }

        return Path.Combine(root, DefaultFolderName);
    }

    private static string LoadOrCreateDeviceId()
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
