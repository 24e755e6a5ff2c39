using Dravo.Analytics;
using Dravo.Analytics.Crashlytics;
using Dravo.BuildConfig;
using Dravo.Tools.Log;
using GameEngine;
using Services.Analytics;

namespace Game.Scripts.Startup;

/// <summary>
/// Starts the crash reporter, when the cloud services are on and its settings are enabled with an address, and from
/// then on hands it every engine log line: info lines as log text, the others as non-fatal reports with their
/// stack trace. The reporter also serves the crash-reporting analytics provider.
/// </summary>
public sealed class CrashReportingStartup
{
    public const string FolderName = "crash";

    private readonly SentryCrashReporter _reporter;
    private bool _isClosed;

    private CrashReportingStartup(SentryCrashReporter reporter)
    {
        _reporter = reporter;
    }

    public static void Start()
    {
        if (ProjectConfig.Instance?.isFirebaseActive != true || CrashlyticsAnalyticsConfig.Instance is not { isEnabled: true } config || config.dsn.Length == 0)
        {
            return;
        }

        if (!AnalyticsDelivery.IsAllowedAddress(DsnAddress(config.dsn)))
        {
            Log.Error(typeof(CrashReportingStartup), "The crash reporter's address must use HTTPS (plain HTTP only to this machine); no reports are sent");
            return;
        }

        var reporter = new SentryCrashReporter(config.dsn, Path.Combine(AppEnvironment.PersistentDataPath, AnalyticsDelivery.FolderName, FolderName), AppEnvironment.Version);
        AnalyticsSdks.Instance.Crashlytics = reporter;
        var forwarding = new CrashReportingStartup(reporter);
        EngineLog.MessageReceived += forwarding.Forward;
        AppEnvironment.AddQuitWait(forwarding.Close);
        Log.Info(typeof(CrashReportingStartup), "Crash reports on");
    }

    /// <summary>The DSN with its key taken out: only its scheme and host decide whether it may be used.</summary>
    private static string DsnAddress(string dsn) =>
        Uri.TryCreate(dsn, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority).Replace(uri.UserInfo + "@", string.Empty, StringComparison.Ordinal) : string.Empty;

    private void Forward(string message, string stackTrace, LogLevel level)
    {
        if (level == LogLevel.Info)
        {
            _reporter.Log(message);
        }
        else
        {
            _reporter.LogNonFatal(message + "\n" + stackTrace);
        }
    }

    /// <summary>At the end of the run: no more lines, and what is queued is sent or kept for the next start.</summary>
    private void Close()
    {
        if (_isClosed)
        {
            return;
        }

        _isClosed = true;
        EngineLog.MessageReceived -= Forward;
        _reporter.Dispose();
    }
}
