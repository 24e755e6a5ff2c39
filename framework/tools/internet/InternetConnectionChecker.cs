using System.Collections;
using GameEngine;

namespace Dravo.Tools.Internet;

/// <summary>
/// Answers whether the device can reach the internet: <see cref="CheckInternet"/> sends one GET to the probe
/// address (<see cref="InternetConfig.pingUrl"/>); the result arrives through <see cref="ConnectionStatus"/> and
/// <see cref="OnConnectionCheckedEvent"/>. A check started while one is pending joins it: one request, one notification.
/// With no probe address set nothing is sent and every check ends as disconnected, a frame later like a real one.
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
        ConnectionStatus = Status.Pending;
        if (string.IsNullOrEmpty(config.pingUrl))
        {
            yield return null;
            Finish(false, "no probe address is set");
            yield break;
        }

        var request = WebRequest.Get(config.pingUrl, config.pingTimeout);
        Run().ConnectionRequest = request;
        yield return RequestWait.Until(request, config.pingTimeout);

        var failed = RequestWait.Failed(request, out var error);
        request.Dispose();
        Run().ConnectionRequest = null;
        Finish(!failed, error);
    }

    private static void Finish(bool isConnected, string error)
    {
        Dravo.Tools.Log.Log.Info(SenderName, isConnected ? "Connected" : "Disconnected, error: " + error);
        ConnectionStatus = isConnected ? Status.Connected : Status.Disconnected;
        Run().ConnectionRoutine = null;
        Run().ConnectionChecked?.Invoke(isConnected);
    }

    private static FrameworkRun Run([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(InternetConnectionChecker), member);
}
