using Dravo.Analytics.Crashlytics;
using Sentry;

namespace Services.Analytics;

/// <summary>
/// The crash reporter of the desktop, over the crash-reporting SDK: a user id and custom keys on its scope, log text
/// as breadcrumbs sent with the next report, and non-fatal reports. Reports are written to a cache folder before they
/// are sent, so a report of a run that ends at once goes at the next start. No personal data is added by the SDK.
/// </summary>
public sealed class SentryCrashReporter : ICrashlyticsSdk, IDisposable
{
    private readonly object _gate = new();
    private readonly SentryClient _client;
    private readonly Scope _scope;

    public SentryCrashReporter(string dsn, string cacheFolder, string release)
    {
        Directory.CreateDirectory(cacheFolder);
        var options = new SentryOptions
        {
            Dsn = dsn,
            Release = release,
            CacheDirectoryPath = cacheFolder,
            SendDefaultPii = false,
            AutoSessionTracking = false,
            IsGlobalModeEnabled = true,
            ShutdownTimeout = TimeSpan.FromSeconds(2),
            MaxBreadcrumbs = 100,
        };
        _client = new SentryClient(options);
        _scope = new Scope(options);
    }

    public void SetUserId(string userId)
    {
        lock (_gate)
        {
            _scope.User.Id = userId;
        }
    }

    public void SetCustomKey(string key, string value)
    {
        lock (_gate)
        {
            _scope.SetExtra(key, value);
        }
    }

    public void Log(string message)
    {
        lock (_gate)
        {
            _scope.AddBreadcrumb(new Breadcrumb(message, "log"));
        }
    }

    public void LogNonFatal(string message)
    {
        lock (_gate)
        {
            _client.CaptureEvent(new SentryEvent { Message = message, Level = SentryLevel.Error }, _scope);
        }
    }

    /// <summary>Sends what it can within the shutdown time; the rest stays in the cache folder for the next start.</summary>
    public void Dispose() => _client.Dispose();
}
