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

    public static event OnConnectionCheckedDelegate? OnConnectionCheckedEvent
    {
        add => Run().ConnectionChecked += value;
        remove => Run().ConnectionChecked -= value;
    }

    public static Status ConnectionStatus
    {
        get => Run().ConnectionStatus;
        private set => Run().ConnectionStatus = value;
    }

    public static void CheckInternet()
    {
        if (ConnectionStatus == Status.Pending && Run().ConnectionRoutine is { IsRunning: true })
        {
            return;
        }

        Run().ConnectionRoutine = RoutineHost.Run(Check());
    }

    private static IEnumerator Check()
    {
        var config = InternetConfig.Current;
        var request = WebRequest.Get(config.pingUrl, config.pingTimeout);
        Run().ConnectionRequest = request;
        ConnectionStatus = Status.Pending;
        yield return RequestWait.Until(request, config.pingTimeout);

        var failed = RequestWait.Failed(request, out var error);
        Dravo.Tools.Log.Log.Info(SenderName, failed ? "Disconnected, error: " + error : "Connected");
        ConnectionStatus = failed ? Status.Disconnected : Status.Connected;
        request.Dispose();
        Run().ConnectionRequest = null;
        Run().ConnectionRoutine = null;
        Run().ConnectionChecked?.Invoke(!failed);
    }

    private static FrameworkRun Run([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(InternetConnectionChecker), member);
}
