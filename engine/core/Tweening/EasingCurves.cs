namespace GameEngine;

public static class EasingCurves
{
    private const float Overshoot = 1.70158f;

    /// <summary>The eased value of a progress from 0 to 1; every curve gives 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return easing switch
        {
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - (u * u),
            Easing.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * u * u),
            Easing.OutCubic => 1f - (u * u * u),
            Easing.InBack => ((Overshoot + 1f) * t * t * t) - (Overshoot * t * t),
            Easing.OutBack => 1f - ((Overshoot + 1f) * u * u * u) + (Overshoot * u * u),
            _ => t,
        };
    }
}
