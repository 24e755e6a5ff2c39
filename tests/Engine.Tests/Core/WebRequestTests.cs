/*
 * Checks how a web request ends, using a local server and a headless host whose frames are run by
 * hand. A test steps one frame, starts a request with Get, lets StepUntil run frames until IsDone,
 * and only then reads the result. Completion has to arrive on the thread that steps the host, so
 * two of the tests store the thread id inside the Completed handler and compare it afterwards.
 */
using GameEngine;
using WebRequest = GameEngine.WebRequest;

namespace Engine.Tests.Core;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalServer _server = new((_, path) => path switch
    {
        "hang" => null,
        "ok" => (200, "hello"),
        _ => (404, "no"),
    });

    private string Prefix => _server.Url;

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData("ok", WebRequestResult.Success, 200)]
    [InlineData("missing", WebRequestResult.ProtocolError, 404)]
    public void Completes_on_the_main_thread_with_status_and_body(string path, WebRequestResult expected, int code)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        _host.Step();
        var request = WebRequest.Get(Prefix + path, 5);
        // Stays null if the event is never raised, so the thread check below also fails when
        // Completed does not come.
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
        var request = WebRequest.Get(Prefix + "hang", 0.2f);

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
        // The row "ok" becomes the local server's working address, so in those rows only the
        // time-out (NaN, infinity or -1) is wrong; the other rows pass a bad address with a usable
        // time-out.
        var request = WebRequest.Get(url == "ok" ? Prefix + url : url, timeout);
        int? completedOn = null;
        // Attached after Get has returned, so even a request refused at once has to put off its
        // completion to a later frame.
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        StepUntil(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal(mainThread, completedOn);
    }

    private void StepUntil(WebRequest request)
    {
        _host.StepUntil(() => request.IsDone, delta: HeadlessHost.DefaultDelta, realDelta: HeadlessHost.DefaultDelta);
        Assert.True(request.IsDone);
    }
}
