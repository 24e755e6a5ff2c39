using Dravo.Tools.Components;
using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A scene component that becomes the instance of T when it is created, replacing (not destroying) an earlier one.
/// <see cref="Instance"/> never creates: it is null before the component exists, and may be a destroyed one after.
/// </summary>
public abstract class ComponentSingleton<T> : RequiredFieldsComponent
    where T : ComponentSingleton<T>
{
    public static T? Instance => Slot;

    // The instance of the engine run the component belongs to.
    private protected static T? Slot
    {
        get => RunSlots.Of(typeof(T), nameof(Instance)).Get<T>();
        set => RunSlots.Of(typeof(T), nameof(Instance)).Set(value);
    }

    /// <summary>The subclass's set-up, run when the component is created, after it became the instance.</summary>
    protected abstract void Init();

    protected sealed override void OnCreated()
    {
        Slot = (T)this;
        Init();
    }
}
