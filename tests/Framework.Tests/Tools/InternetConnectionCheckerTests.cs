/*
 * Runs the static connection checker against a local HTTP server and a headless engine, checking
 * the status, the event results and the log line for each outcome. A test writes an InternetConfig
 * with the address to probe, calls CheckInternet, then steps the host until the checker's event
 * has put a result in the shared list. The status moves from Unknown to Pending inside the call
 * and reaches Connected or Disconnected only in a later frame, so a test has to step before it
 * reads an outcome.
 */
using Dravo.Tools.Internet;
using Framework.Tests.Support;
using GameEngine;

namespace Framework.Tests.Tools;

public sealed class InternetConnectionCheckerTests : IDisposable
{
    /// <summary>
    /// Field initializers run top to bottom, so the host exists before the resources, the log
    /// capture and the constructor's subscription. Dispose takes them down in reverse.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly TempResources _resources = new();
    private readonly LogCapture _log = new();
    private readonly List<bool> _results = new();

    public InternetConnectionCheckerTests()
    {
        // Each finished check appends one bool, so the list's length tells how many checks have
        // ended.
        InternetConnectionChecker.OnConnectionCheckedEvent += _results.Add;
    }

    public void Dispose()
    {
        _log.Dispose();
        _resources.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The server has to be listening before the settings are written, because its Url goes into
    /// the JSON. A null from the responder means the request is left unanswered. The caller owns
    /// the returned server and disposes it.
    /// </summary>
    private LocalServer Serve(Func<int, (int Status, string Body)?> responder)
    {
        var server = new LocalServer(responder);
        _resources.WriteSettings("InternetConfig", "{\"pingUrl\": \"" + server.Url + "\", \"pingTimeout\": 5}");
        return server;
    }

    [Theory]
    [InlineData(200, true, "[InternetConnectionChecker] Connected")]
    [InlineData(204, true, "[InternetConnectionChecker] Connected")]
    [InlineData(500, false, "[InternetConnectionChecker] Disconnected, error: HTTP/1.1 500 Internal Server Error")]
    [InlineData(404, false, "[InternetConnectionChecker] Disconnected, error: HTTP/1.1 404 Not Found")]
    public void Result_follows_the_answer(int status, bool connected, string line)
    {
        using var server = Serve(_ => (status, "body"));
        Assert.Equal(Status.Unknown, InternetConnectionChecker.ConnectionStatus);

        InternetConnectionChecker.CheckInternet();
        Assert.Equal(Status.Pending, InternetConnectionChecker.ConnectionStatus);
        _host.StepUntil(() => _results.Count > 0);

        Assert.Equal(new[] { connected }, _results);
        Assert.Equal(connected ? Status.Connected : Status.Disconnected, InternetConnectionChecker.ConnectionStatus);
        Assert.Contains(line, _log.Infos);
    }

    [Fact]
    public void A_check_started_while_one_is_pending_joins_it()
    {
        using var server = Serve(_ => (200, string.Empty));

        InternetConnectionChecker.CheckInternet();
        InternetConnectionChecker.CheckInternet();
        _host.StepUntil(() => _results.Count > 0);
        // The extra frames give a second request or a duplicate result time to show up before the
        // counts are compared.
        _host.StepFrames(5);

        Assert.Equal(1, server.Requests);
        Assert.Equal(new[] { true }, _results);

        // The first check has ended, so this call starts a fresh request and the server's count
        // goes from 1 to 2.
        InternetConnectionChecker.CheckInternet();
        _host.StepUntil(() => _results.Count > 1);
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void With_no_address_nothing_is_sent_and_every_check_ends_disconnected_a_frame_later()
    {
        _resources.WriteSettings("InternetConfig", "{\"pingUrl\": \"\"}");

        InternetConnectionChecker.CheckInternet();
        // Even with nothing to send, the result is not raised inside the call; it comes with the
        // next frame.
        Assert.Empty(_results);
        _host.Step();

        Assert.Equal(new[] { false }, _results);
        Assert.Equal(Status.Disconnected, InternetConnectionChecker.ConnectionStatus);
        Assert.Contains("[InternetConnectionChecker] Disconnected, error: no probe address is set", _log.Infos);
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_disconnected_after_five_seconds()
    {
        using var server = Serve(_ => null);
        InternetConnectionChecker.CheckInternet();
        // Waiting for the request to arrive first keeps connection time out of the measurement:
        // 4.9 seconds is still short of the configured 5, and 0.2 more makes 5.1.
        _host.StepUntil(() => server.Requests == 1);

        _host.StepSeconds(4.9);
        Assert.Equal(Status.Pending, InternetConnectionChecker.ConnectionStatus);
        _host.StepSeconds(0.2);

        Assert.Equal(Status.Disconnected, InternetConnectionChecker.ConnectionStatus);
        Assert.Equal(new[] { false }, _results);
        Assert.Contains("[InternetConnectionChecker] Disconnected, error: Request timeout", _log.Infos);
    }

    [Fact]
    public void An_unreachable_address_ends_as_disconnected()
    {
        // Starting and then disposing a server yields a port with nothing listening on it. The
        // using disposes it a second time at the end of the test.
        using var server = new LocalServer(_ => (200, string.Empty));
        var closedPort = new Uri(server.Url).Port;
        server.Dispose();
        _resources.WriteSettings("InternetConfig", "{\"pingUrl\": \"http://127.0.0.1:" + closedPort + "/\"}");

        InternetConnectionChecker.CheckInternet();
        _host.StepUntil(() => _results.Count > 0);

        Assert.Equal(new[] { false }, _results);
        Assert.Equal(Status.Disconnected, InternetConnectionChecker.ConnectionStatus);
    }
}
