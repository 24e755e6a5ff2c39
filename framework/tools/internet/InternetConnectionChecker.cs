using System.Collections;
using GameEngine;

namespace Dravo.Tools.Internet;

/// <summary>
/// Answers whether the device can reach the internet: <see cref="CheckInternet"/> sends one GET to the probe
/// address (<see cref="InternetConfig.pingUrl"/>); the result arrives through <see cref="ConnectionStatus"/> and
/// <see cref="OnConnectionCheckedEvent"/>. A check started while one is pending joins it: one request, one notification.
/// </summary>
public static class InternetConnectionChecker
{
    private const string SenderName = "InternetConnectionChecker";
    private static WebRequest? _currentRequest;
    private static RoutineHandle? _routine;

    public static event OnConnectionCheckedDelegate? OnConnectionCheckedEvent;

    public static Status ConnectionStatus { get; private set; } = Status.Unknown;

    internal static void ResetStatics()
    {
        ConnectionStatus = Status.Unknown;
        _currentRequest = null;
        _routine = null;
        OnConnectionCheckedEvent = null;
    }

    public static void CheckInternet()
    {
        if (ConnectionStatus == Status.Pending && _routine is { IsRunning: true })
        {
            return;
        }

        _routine = RoutineHost.Run(Check());
    }

    private static IEnumerator Check()
    {
        var config = InternetConfig.Current;
        var request = WebRequest.Get(config.pingUrl, config.pingTimeout);
        _currentRequest = request;
        ConnectionStatus = Status.Pending;
        yield return RequestWait.Until(request, config.pingTimeout);

        var failed = RequestWait.Failed(request, out var error);
        Dravo.Tools.Log.Log.Info(SenderName, failed ? "Disconnected, error: " + error : "Connected");
        ConnectionStatus = failed ? Status.Disconnected : Status.Connected;
        request.Dispose();
        _currentRequest = null;
        _routine = null;
        OnConnectionCheckedEvent?.Invoke(!failed);
    }
}
