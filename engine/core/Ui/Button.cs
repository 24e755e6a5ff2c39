namespace GameEngine;

/// <summary>
/// Raises <see cref="Clicked"/> when the pointer goes down and comes up on this button: the top-most raycast
/// target under the pointer must belong to it (be on its object or under it) both times. A button that is not
/// <see cref="PointerTarget.Interactable"/> still blocks the pointer but never clicks.
/// </summary>
public class Button : PointerTarget
{
    public event Action? Clicked;

    protected override void OnTapped(PointerEvent pointer)
    {
        try
        {
            Clicked?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }
}
