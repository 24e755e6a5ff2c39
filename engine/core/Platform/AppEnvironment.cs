using System.Globalization;
using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// What the application knows about itself and the device: its data folder, version, identifier, platform,
/// target frame rate, a stable device id, the locale's country, the device model and OS, and the quit request.
/// Everything that can change belongs to the current engine run.
/// </summary>
public static class AppEnvironment
{
    private const string DefaultFolderName = "MergePark";

    internal static readonly string DefaultDeviceModel = $"{Environment.MachineName} ({RuntimeInformation.OSArchitecture})";

    /// <summary>The folder where the application keeps its files: the host's data folder.</summary>
    public static string PersistentDataPath
    {
        get => State.PersistentDataPath;
        set => State.PersistentDataPath = value;
    }

    /// <summary>
    /// The data folder when none is given: "MergePark" in the user's local application-data folder
    /// (~/.local/share on Linux, %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS).
    /// </summary>
    public static string DefaultDataPath
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root))
            {
                root = Path.GetTempPath();
            }

            return Path.Combine(root, DefaultFolderName);
        }
    }

    public static string Version
    {
        get => State.Version;
        set => State.Version = value;
    }

    public static string Identifier
    {
        get => State.Identifier;
        set => State.Identifier = value;
    }

    public static string ProductName
    {
        get => Engine.Current?.App.ProductName ?? "Merge Park";
        set => State.ProductName = value;
    }

    public static RuntimePlatform Platform { get; } = OperatingSystem.IsWindows()
        ? RuntimePlatform.WindowsDesktop
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop : RuntimePlatform.LinuxDesktop;

    /// <summary>Always false: there is no editor around this engine.</summary>
    public static bool IsEditor => false;

    /// <summary>The store or installer that installed the application; a desktop build has none to report.</summary>
    public static string? InstallerName => null;

    /// <summary>How the application was installed; a desktop platform does not tell.</summary>
    public static ApplicationInstallMode InstallMode => ApplicationInstallMode.Unknown;

    /// <summary>Frames per second the window loop aims at; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static bool IsFocused => State.IsFocused;

    public static bool IsPaused => State.IsPaused;

    public static bool IsQuitRequested => State.IsQuitRequested;

    public static string DeviceModel
    {
        get => State.DeviceModel;
        set => State.DeviceModel = value;
    }

    public static string OperatingSystemName
    {
        get => State.OperatingSystemName;
        set => State.OperatingSystemName = value;
    }

    /// <summary>A unique id of this device, generated once and kept in the data folder.</summary>
    public static string DeviceUniqueId => State.DeviceUniqueId;

    /// <summary>Two-letter country of the device locale, or null when the locale names none.</summary>
    public static string? DeviceCountry => CountryOf(CultureInfo.CurrentCulture);

    private static AppState State => Engine.Require().App;

    /// <summary>Asks the host loop to end after the current frame; the quit callbacks run then.</summary>
    public static void Quit() => State.IsQuitRequested = true;

    /// <summary>The game cannot go on: the host loop ends after the current frame and the process exits non-zero.</summary>
    public static void Fail(string reason)
    {
        State.FailureReason ??= reason;
        State.IsQuitRequested = true;
    }

    /// <summary>Why the game failed (<see cref="Fail"/>); null while it runs normally.</summary>
    public static string? FailureReason => State.FailureReason;

    /// <summary>
    /// Adds work that the end of the run must wait for, such as files still being written on another thread. The
    /// quit sequence calls it on the main thread after the quit callbacks, and again after the last objects are
    /// destroyed, before the log closes. Adding the same work twice keeps one.
    /// </summary>
    public static void AddQuitWait(Action wait)
    {
        ArgumentNullException.ThrowIfNull(wait);
        if (!State.QuitWaits.Contains(wait))
        {
            State.QuitWaits.Add(wait);
        }
    }

    public static void RemoveQuitWait(Action wait) => State.QuitWaits.Remove(wait);

    /// <summary>How the host opens addresses; without one (a headless run) they are only recorded.</summary>
    public static Action<string>? UrlOpener
    {
        get => State.UrlOpener;
        set => State.UrlOpener = value;
    }

    /// <summary>Addresses opened in this run, in order.</summary>
    public static IReadOnlyList<string> OpenedUrls => State.OpenedUrls;

    /// <summary>
    /// Hands a "mailto:", "https:" or "http:" address to the desktop's handler (a mail program, a browser); any other
    /// address is refused. False when it was refused.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeMailto && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            EngineLog.Error("[AppEnvironment] Not an address to open: " + url);
            return false;
        }

        State.OpenedUrls.Add(uri.AbsoluteUri);
        State.UrlOpener?.Invoke(uri.AbsoluteUri);
        return true;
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
}
