namespace GameEngine;

/// <summary>Advances the playing tweens of one engine run once per frame, after the routines, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly Engine _engine;
    private readonly List<Tween> _playing = new(128);
    private readonly List<Tween> _added = new(32);

    public TweenRunner(Engine engine)
    {
        _engine = engine;
    }

    public int Count => _playing.Count + _added.Count;

    /// <summary>Tweens made while the runner works (in a completion callback) start in the next frame.</summary>
    public void Add(Tween tween) => _added.Add(tween);

    public void Update()
    {
        for (var i = 0; i < _added.Count; i++)
        {
            _playing.Add(_added[i]);
        }

        _added.Clear();
        var scaled = _engine.Time.DeltaTime;
        var unscaled = _engine.Time.UnscaledDeltaTime;
        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var tween = _playing[i];
            if (tween.Sequence is null && tween.Advance(tween.UsesUnscaledTime ? unscaled : scaled))
            {
                _playing[kept++] = tween;
            }
        }

        _playing.RemoveRange(kept, _playing.Count - kept);
    }
}
