namespace GameEngine;

/// <summary>Advances the playing tweens once per frame, in the late phase, in the order they were made.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Playing = new(128);
    private static readonly List<Tween> Added = new(32);

    static TweenRunner()
    {
        EngineLoop.AddSystem(FramePhase.Late, Update);
        EngineLoop.WorldReset += () =>
        {
            Playing.Clear();
            Added.Clear();
        };
    }

    public static int Count => Playing.Count + Added.Count;

    /// <summary>Tweens made while the runner works (in a completion callback) start in the next frame.</summary>
    public static void Add(Tween tween) => Added.Add(tween);

    private static void Update()
    {
        for (var i = 0; i < Added.Count; i++)
        {
            Playing.Add(Added[i]);
        }

        Added.Clear();
        var scaled = EngineTime.DeltaTime;
        var unscaled = EngineTime.UnscaledDeltaTime;
        var kept = 0;
        for (var i = 0; i < Playing.Count; i++)
        {
            var tween = Playing[i];
            if (tween.Sequence is null && tween.Advance(tween.UsesUnscaledTime ? unscaled : scaled))
            {
                Playing[kept++] = tween;
            }
        }

        Playing.RemoveRange(kept, Playing.Count - kept);
    }
}
