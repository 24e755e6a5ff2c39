namespace Game.Tests.EndToEnd;

/// <summary>What sox measured of a captured sound: seconds, peak and RMS level (0 to 1), and seconds from first to last audible sample.</summary>
internal readonly record struct SoundLevels(double Seconds, double Peak, double Rms, double AudibleSeconds)
{
    public override string ToString() => $"{Seconds:0.00} s captured, peak {Peak:0.0000}, RMS {Rms:0.0000}, audible for {AudibleSeconds:0.00} s";
}
