/*
 * Tweens one picture and optional sparkles through a level's entrance. ParkElementViewLevel calls
 * Play for an animated rise, or ApplyFinalState to skip to the end look, and Stop when it hides.
 * It times the end from Duration itself rather than from the sequence here.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// One enter-animation step of a park element's level: the level's picture grows in while sparkles spread and fade.
/// It asks for its building sound at its start and/or its end, as its effect timing says.
/// </summary>
public sealed class ParkElementAnimationState
{
    private readonly Image _picture;
    /// <summary>
    /// Shared: ParkElementView hands the same sparkles image to the steps of all its levels, so an
    /// old step must be stopped before another plays.
    /// </summary>
    private readonly Image? _sparkles;
    private Tween? _running;

    public ParkElementAnimationState(Image picture, Image? sparkles, EnvironmentSoundId soundToPlay, EffectTiming effectTypes, float duration)
    {
        _picture = picture;
        _sparkles = sparkles;
        SoundToPlay = soundToPlay;
        EffectTypes = effectTypes;
        Duration = duration;
    }

    public EnvironmentSoundId SoundToPlay { get; }

    public EffectTiming EffectTypes { get; }

    /// <summary>Seconds the step takes.</summary>
    public float Duration { get; }

    public bool IsPlaying => _running is { IsPlaying: true };

    public void Play()
    {
        // A replay drops the earlier sequence first, so two never drive the same scale and alpha.
        Stop();
        if ((EffectTypes & EffectTiming.AnimationStart) != 0)
        {
            EventsController.Fire(new ParkEvents.ParkConstructionSoundEvent(SoundToPlay));
        }

        _picture.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var grow = Tweens.Scale(_picture.Transform, 1f, Duration * 0.6f);
        grow.Easing = Easing.OutBack;
        var sequence = Tweens.Sequence().Then(grow);
        if (_sparkles is { } sparkles)
        {
            sparkles.Color = sparkles.Color.WithAlpha(0f);
            sparkles.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            var spread = Tweens.Scale(sparkles.Transform, 1.1f, Duration * 0.55f);
            spread.Easing = Easing.OutQuad;
            // The fade-out waits for the grow: at 0.9 s, 0.54 s of growing plus 0.36 s of fading
            // fills Duration.
            sequence.With(Tweens.Fade(sparkles, 1f, Duration * 0.28f)).With(spread).Then(Tweens.Fade(sparkles, 0f, Duration * 0.4f));
        }

        sequence.Call(() =>
        {
            // Tested separately from the start flag, so a step with both flags asks for its sound
            // twice.
            if ((EffectTypes & EffectTiming.AnimationFinish) != 0)
            {
                EventsController.Fire(new ParkEvents.ParkConstructionSoundEvent(SoundToPlay));
            }
        });
        _running = sequence;
    }

    /// <summary>The look the step ends on.</summary>
    public void ApplyFinalState()
    {
        _picture.Transform.LocalScale = Vector3.One;
        if (_sparkles is { } sparkles)
        {
            sparkles.Color = sparkles.Color.WithAlpha(0f);
        }
    }

    public void Stop()
    {
        // Scale and alpha are not reset here; Play or ApplyFinalState sets them next time.
        _running?.Kill();
        _running = null;
    }
}
