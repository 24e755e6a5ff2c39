namespace GameEngine;

/// <summary>Chainable settings of a tween, keeping its own type (so a sequence stays a sequence).</summary>
public static class TweenOptions
{
    public static T WithEasing<T>(this T tween, Easing easing)
        where T : Tween
    {
        tween.Easing = easing;
        return tween;
    }

    public static T Unscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    public static T WhenDone<T>(this T tween, Action completed)
        where T : Tween
    {
        tween.Completed += completed;
        return tween;
    }

    /// <summary>Kills the tween without completion when <paramref name="target"/> is destroyed.</summary>
    public static T BoundTo<T>(this T tween, EngineObject? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }
}
