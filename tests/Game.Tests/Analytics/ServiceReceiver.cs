using System.Collections.Concurrent;

namespace Game.Tests.Analytics;

/// <summary>A loopback receiver of one service: it keeps every request it accepted, and answers as <see cref="Status"/> says for each request number.</summary>
internal sealed class ServiceReceiver : IDisposable
{
    private readonly LocalServer _server;

    public ServiceReceiver()
    {
        _server = LocalServer.WithRequests(request =>
        {
            var status = Status(request.Number);
            if (status is >= 200 and < 300)
            {
                Accepted.Enqueue(request);
            }

            return (status, "{}");
        });
    }

    public string Url => _server.Url;

    public int Requests => _server.Requests;

    public Func<int, int> Status { get; set; } = _ => 200;

    public ConcurrentQueue<LocalRequest> Accepted { get; } = new();

    public void Dispose() => _server.Dispose();
}
