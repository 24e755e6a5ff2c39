using Dravo.Tools.Components;
using GameEngine;

namespace Dravo.Windows;

/// <summary>
/// The window component of a window template. The manager knows a window by its concrete class; the controller on
/// the same object owns its state.
/// </summary>
public abstract class BaseWindow : RequiredFieldsComponent
{
    [Serialized]
    private float _importance;

    /// <summary>Orders the pop-up queue, higher first.</summary>
    public float Importance
    {
        get => _importance;
        set => _importance = value;
    }

    public WindowController? Controller { get; private set; }

    /// <summary>Finds the controller; an override calls this first.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        Controller = GetComponent<WindowController>();
    }
}
