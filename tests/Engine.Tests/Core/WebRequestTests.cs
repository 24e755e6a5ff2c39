using System.Net;
using System.Net.Sockets;
using GameEngine;
using WebRequest = GameEngine.WebRequest;

namespace Engine.Tests.Core;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HttpListener _listener = new();
    private readonly string _prefix;

    public WebRequestTests()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _prefix = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_prefix);
        _listener.Start();
        _ = ServeAsync();
    }

    public void Dispose()
    {
        _listener.Close();
        _host.Dispose();
    }

    [Theory]
    [InlineData("ok", WebRequestResult.Success, 200)]
    [InlineData("missing", WebRequestResult.ProtocolError, 404)]
    public void Completes_on_the_main_thread_with_status_and_body(string path, WebRequestResult expected, int code)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        _host.Step();
        var request = WebRequest.Get(_prefix + path, 5);
        int? completedOn = null;
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        StepUntil(request);

        Assert.Equal(expected, request.Result);
        Assert.Equal(code, request.ResponseCode);
        Assert.Equal(mainThread, completedOn);
        if (expected == WebRequestResult.Success)
        {
            Assert.Equal("hello", request.Text);
            Assert.Null(request.Error);
        }
        else
        {
            Assert.False(string.IsNullOrEmpty(request.Error));
        }
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_a_connection_error_after_the_time_out()
    {
        _host.Step();
        var request = WebRequest.Get(_prefix + "hang", 0.2f);

        StepUntil(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, request.ResponseCode);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file", 5f)]
    [InlineData("file:///etc/hostname", 5f)]
    [InlineData("not an address", 5f)]
    [InlineData("ok", float.NaN)]
    [InlineData("ok", float.PositiveInfinity)]
    [InlineData("ok", -1f)]
    public void A_request_that_cannot_be_made_still_completes_on_the_main_thread_with_an_error(string url, float timeout)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        _host.Step();
        var request = WebRequest.Get(url == "ok" ? _prefix + url : url, timeout);
        int? completedOn = null;
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        StepUntil(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal(mainThread, completedOn);
    }

    private void StepUntil(WebRequest request)
    {
        for (var i = 0; i < 5000 && !request.IsDone; i++)
        {
            _host.Step();
            if (!request.IsDone)
            {
                // Waits for the network thread; game time still moves only by frames.
                Thread.Sleep(1);
            }
        }

        Assert.True(request.IsDone);
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            var path = context.Request.Url!.AbsolutePath.Trim('/');
            if (path == "hang")
            {
                continue;
            }

            context.Response.StatusCode = path == "ok" ? 200 : 404;
            var body = System.Text.Encoding.UTF8.GetBytes(path == "ok" ? "hello" : "no");
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
