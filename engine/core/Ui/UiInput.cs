namespace GameEngine;

/// <summary>Turns the touch into button clicks, right after the frame's input is read (before any frame callback).</summary>
internal static class UiInput
{
    private static Button? _pressed;

    static UiInput()
    {
        EngineLoop.AddSystem(FramePhase.AfterInput, Update);
        EngineLoop.WorldReset += () => _pressed = null;
    }

    /// <summary>Runs the static set-up once; called when the first button is made.</summary>
    public static void EnsureRegistered()
    {
    }

    private static void Update()
    {
        if (TouchInput.IsTouchDown)
        {
            _pressed = UiHitTester.ButtonAt(TouchInput.Position);
        }
        else if (TouchInput.IsTouchUp && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            if (EngineObject.IsAlive(pressed) && UiHitTester.ButtonAt(TouchInput.Position) == pressed)
            {
                pressed.RaiseClicked();
            }
        }
    }
}
