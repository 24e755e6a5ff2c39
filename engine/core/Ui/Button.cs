namespace GameEngine;

/// <summary>
/// Raises <see cref="Clicked"/> when the pointer goes down and comes up on this button: the top-most raycast
/// target under the pointer must belong to it (be on its object or under it) both times. A button that is not
/// <see cref="Interactable"/> still blocks the pointer but never clicks.
/// </summary>
public class Button : Component
{
    static Button()
    {
        UiInput.EnsureRegistered();
    }

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    internal bool CanClick => IsActiveAndEnabled && Interactable;

    internal void RaiseClicked()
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
