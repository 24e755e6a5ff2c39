/*
 * Checks tweens by running a headless host for a fixed number of frames and reading the tweened
 * values and callbacks afterwards. Tweens start playing once they are made, and only stepping the
 * host moves them on. Most expected values follow from the elapsed time, so 30 frames stand for
 * half a second. Where a test needs a tween to be finished, it runs some frames beyond the end, so
 * that rounding in the summed frame times cannot leave the tween just short.
 */
using System.Numerics;
using GameEngine;

namespace Engine.Tests.Tweening;

public sealed class TweenTests
{
    // 60 frames of 1/60 s make one second.
    private const int FramesPerSecond = 60;

    /// <summary>
    /// The half-way values follow from the curves: InQuad gives 0.5 * 0.5 = 0.25, and OutCubic
    /// gives 1 - 0.5 * 0.5 * 0.5 = 0.875. The Back curves leave the range 0 to 1 on purpose, so a
    /// clamp on the result would break them.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.5f)]
    [InlineData(Easing.InQuad, 0.25f)]
    [InlineData(Easing.OutQuad, 0.75f)]
    [InlineData(Easing.InOutQuad, 0.5f)]
    [InlineData(Easing.OutCubic, 0.875f)]
    [InlineData(Easing.InBack, -0.0876975f)]
    [InlineData(Easing.OutBack, 1.0876975f)]
    public void Easing_curves_start_at_0_end_at_1_and_have_their_shape_half_way(Easing easing, float half)
    {
        Assert.Equal(0f, EasingCurves.Evaluate(easing, 0f), 5);
        Assert.Equal(half, EasingCurves.Evaluate(easing, 0.5f), 5);
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 1f), 5);
    }

    [Fact]
    public void Move_scale_and_fade_reach_their_end_values_eased_and_complete_once()
    {
        using var host = new HeadlessHost();
        var world = new SceneObject("world");
        var canvas = new SceneObject("canvas", null, isUi: true).AddComponent<Canvas>();
        var image = new SceneObject("image", canvas.SceneObject, isUi: true).AddComponent<Image>();
        var text = new SceneObject("text", canvas.SceneObject, isUi: true).AddComponent<Text>();
        var sprite = world.AddComponent<SpriteRenderer>();
        var completions = 0;
        Tween[] tweens =
        {
            Tweens.Move(world.Transform, new Vector3(4, 0, 0), 1f).WithEasing(Easing.InQuad),
            Tweens.MoveAnchored(image.SceneObject.Rect!, new Vector2(10, 20), 1f),
            Tweens.Scale(world.Transform, 3f, 1f),
            Tweens.Fade(canvas, 0f, 1f),
            Tweens.Fade(image, 0.5f, 1f),
            Tweens.Fade(text, 0f, 1f),
            Tweens.Fade(sprite, 0f, 1f),
        };
        foreach (var tween in tweens)
        {
            tween.WhenDone(() => completions++);
        }

        host.StepFrames(FramesPerSecond / 2);
        // InQuad at half time gives 0.25, and 0.25 of the way to 4 is 1. The scale has no easing
        // set and goes from 1 to 3, so it stands at 2.
        Assert.Equal(1f, world.Transform.Position.X, 3);
        Assert.Equal(2f, world.Transform.LocalScale.Y, 3);
        Assert.Equal(0, completions);

        host.StepFrames((FramesPerSecond / 2) + 5);
        // Compared without tolerance: a finished tween has to leave the exact end value, not the
        // last interpolated one.
        Assert.Equal(new Vector3(4, 0, 0), world.Transform.Position);
        Assert.Equal(new Vector2(10, 20), image.SceneObject.Rect!.AnchoredPosition);
        Assert.Equal(new Vector3(3), world.Transform.LocalScale);
        Assert.Equal(0f, canvas.Alpha);
        Assert.Equal(0.5f, image.Color.A);
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(0f, sprite.Color.A);
        // One counter is shared by the tweens, so a callback that ran twice or not at all shows up
        // as a wrong total.
        Assert.Equal(tweens.Length, completions);
        Assert.All(tweens, t => Assert.True(t.IsComplete));
    }

    [Fact]
    public void Sequence_plays_its_steps_in_timeline_order_and_chains_start_values()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("node");
        var renderer = node.AddComponent<SpriteRenderer>();
        var log = new List<string>();
        // Timeline in seconds: the first move runs from 0 to 0.5 and the fade beside it from 0 to
        // 0.25. The wait ends at 0.75, where the call fires, and the second move runs from 0.75 to
        // 1.25. At places the scale by absolute time, from 0.1 to 0.2, although it is added last.
        var sequence = Tweens.Sequence()
            .Then(Tweens.Move(node.Transform, new Vector3(1, 0, 0), 0.5f).WhenDone(() => log.Add("move1")))
            .With(Tweens.Fade(renderer, 0f, 0.25f).WhenDone(() => log.Add("fade")))
            .Wait(0.25f)
            .Call(() => log.Add("call"))
            .Then(Tweens.Move(node.Transform, new Vector3(1, 1, 0), 0.5f).WhenDone(() => log.Add("move2")))
            .At(0.1f, Tweens.Scale(node.Transform, 2f, 0.1f).WhenDone(() => log.Add("scale")))
            .WhenDone(() => log.Add("done"));
        Assert.Equal(1.25f, sequence.Duration, 5);

        host.StepFrames(FramesPerSecond / 2);
        // Callbacks come in order of end time, 0.2, 0.25 and 0.5, and not in the order the steps
        // were added.
        Assert.Equal(new[] { "scale", "fade", "move1" }, log);
        Assert.Equal(new Vector3(1, 0, 0), node.Transform.Position);

        host.StepFrames(FramesPerSecond / 2);
        Assert.Equal("call", log[^1]);
        // At 1 second the second move has run 0.25 of its 0.5 seconds, so y is half way. X stays
        // at 1 only if the move takes its start value when it begins; the node was still at 0 when
        // the tween was made.
        Assert.Equal(0.5f, node.Transform.Position.Y, 3);
        Assert.Equal(1f, node.Transform.Position.X, 5);

        host.StepFrames(FramesPerSecond / 4 + 2);
        Assert.Equal(new[] { "scale", "fade", "move1", "call", "move2", "done" }, log);
        Assert.Equal(new Vector3(1, 1, 0), node.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_completes_only_when_asked(bool complete)
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("node");
        var log = new List<string>();
        var move = Tweens.Move(node.Transform, new Vector3(10, 0, 0), 1f).WhenDone(() => log.Add("move"));
        // Handed to the sequence below, so it is never killed by itself: killing the sequence has
        // to stop it, or complete it along with the rest.
        var scale = Tweens.Scale(node.Transform, 2f, 1f).WhenDone(() => log.Add("scale"));
        var sequence = Tweens.Sequence()
            .Then(scale)
            .Call(() => log.Add("call"))
            .WhenDone(() => log.Add("sequence"));
        host.StepFrames(FramesPerSecond / 2);

        move.Kill(complete);
        sequence.Kill(complete);
        var x = node.Transform.Position.X;
        // Two more seconds would show a tween that went on playing after the kill, as x would move
        // away from the stored value.
        host.StepFrames(FramesPerSecond * 2);

        Assert.Equal(x, node.Transform.Position.X);
        Assert.False(move.IsPlaying);
        Assert.False(sequence.IsPlaying);
        Assert.False(scale.IsPlaying);
        if (complete)
        {
            Assert.Equal(10f, x);
            Assert.Equal(new Vector3(2), node.Transform.LocalScale);
            // Completing a sequence also runs the steps it had not reached yet, in timeline order,
            // with its own callback last.
            Assert.Equal(new[] { "move", "scale", "call", "sequence" }, log);
        }
        else
        {
            Assert.Equal(5f, x, 3);
            Assert.Empty(log);
            Assert.True(move.IsKilled);
        }
    }

    [Fact]
    public void Unscaled_tweens_play_at_time_scale_0_and_scaled_ones_wait()
    {
        using var host = new HeadlessHost();
        var scaled = new SceneObject("scaled");
        var unscaled = new SceneObject("unscaled");
        Tweens.Move(scaled.Transform, Vector3.One, 0.5f);
        var done = false;
        Tweens.Move(unscaled.Transform, Vector3.One, 0.5f).Unscaled().WhenDone(() => done = true);
        // Set after both tweens were made, so the scale has to be read while they play and not
        // when they start.
        EngineTime.TimeScale = 0f;

        host.StepFrames(FramesPerSecond);

        Assert.True(done);
        Assert.Equal(Vector3.One, unscaled.Transform.Position);
        Assert.Equal(Vector3.Zero, scaled.Transform.Position);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tween_without_completion()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("node");
        var image = new SceneObject("image", null, isUi: true).AddComponent<Image>();
        var completions = 0;
        var move = Tweens.Move(node.Transform, Vector3.One, 1f).WhenDone(() => completions++);
        var fade = Tweens.Fade(image, 0f, 1f).WhenDone(() => completions++);
        var errors = 0;
        EngineLog.MessageReceived += (_, _, level) => errors += level == LogLevel.Error ? 1 : 0;
        // Ten of the sixty frames, so both tweens are under way when their targets go.
        host.StepFrames(10);

        EngineObject.Destroy(node);
        EngineObject.Destroy(image.SceneObject);
        host.StepFrames(FramesPerSecond * 2);
        // Asking for completion after the target is gone must neither run the callback nor touch
        // the destroyed object.
        move.Kill(complete: true);

        Assert.True(move.IsKilled);
        Assert.True(fade.IsKilled);
        Assert.Equal(0, completions);
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Playing_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("node");
        Tweens.Sequence()
            .Then(Tweens.Move(node.Transform, Vector3.One, 5f))
            .With(Tweens.Scale(node.Transform, 2f, 5f).WithEasing(Easing.OutBack));
        // Lets one-time allocations of the first frames happen before the count starts.
        host.StepFrames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // With the frames before, this makes 103 frames or about 1.7 seconds, well inside the 5
        // second tweens, so they play during the whole measurement. The counter covers the current
        // thread only.
        host.StepFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
