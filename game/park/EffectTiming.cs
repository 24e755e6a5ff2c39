namespace Game.Scripts.Park;

/// <summary>When an animation step of a park element plays its effects and asks for its sound.</summary>
[Flags]
public enum EffectTiming
{
    None = 0,
    AnimationStart = 2,
    AnimationFinish = 4,
}
