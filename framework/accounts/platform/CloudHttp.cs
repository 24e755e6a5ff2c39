using System.Net.Http;

namespace Dravo.Firebase;

/// <summary>The one HTTP client of the cloud services; each request brings its own cancellation, so it has no time-out of its own.</summary>
internal static class CloudHttp
{
    public static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
