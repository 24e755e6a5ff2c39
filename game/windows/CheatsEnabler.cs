using Game.Scripts.Progress;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>
/// The settings window's hidden gesture: <see cref="TapsNeeded"/> taps on its title, each within
/// <see cref="MaxPause"/> seconds of the one before, switch the cheat mode on and open the cheats window.
/// </summary>
public sealed class CheatsEnabler : Component
{
    public const int TapsNeeded = 7;
    public const double MaxPause = 1.0;

    private int _taps;
    private double _lastTap = double.NegativeInfinity;

    public Button? Button { get; set; }

    protected override void OnCreated()
    {
        if (Button is { } button)
        {
            button.Clicked += OnTapped;
        }
    }

    private void OnTapped()
    {
        var now = EngineTime.UnscaledTimeAsDouble;
        _taps = now - _lastTap <= MaxPause ? _taps + 1 : 1;
        _lastTap = now;
        if (_taps < TapsNeeded)
        {
            return;
        }

        _taps = 0;
        CheatMode.Enable();
    }
}
