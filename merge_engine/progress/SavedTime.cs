namespace Dravo.MergeEngine.Profile;

/// <summary>Saved durations as play may use them: a damaged or hand-edited file cannot stop or race a timer.</summary>
internal static class SavedTime
{
    /// <summary>Seconds clamped to 0..<paramref name="max"/>; NaN or infinity reads as <paramref name="absent"/>.</summary>
    public static double Clamp(double saved, double max, double absent) =>
        double.IsFinite(saved) ? Math.Clamp(saved, 0, Math.Max(0, max)) : absent;
}
