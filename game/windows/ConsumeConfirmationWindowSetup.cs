using Dravo.Windows;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>What the consume-confirmation window shows and does: the acting item's and the target's pictures and the two answers.</summary>
public sealed class ConsumeConfirmationWindowSetup : WindowSetup
{
    public ConsumeConfirmationWindowSetup(Sprite? source, Sprite? target, Action onConfirm, Action onCancel)
    {
        Source = source;
        Target = target;
        OnConfirm = onConfirm;
        OnCancel = onCancel;
    }

    public Sprite? Source { get; }

    public Sprite? Target { get; }

    public Action OnConfirm { get; }

    public Action OnCancel { get; }
}
