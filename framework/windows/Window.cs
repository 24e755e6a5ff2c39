namespace Dravo.Windows;

/// <summary>A window filled from a setup record of type <typeparamref name="TSetup"/>.</summary>
public abstract class Window<TSetup> : BaseWindow
    where TSetup : WindowSetup
{
    /// <summary>Fills the window; called once, after creation and before opening.</summary>
    public abstract void Setup(TSetup setup);

    /// <summary>Applies a new record to a window that is already present.</summary>
    public virtual void ReSetup(TSetup setup) => Setup(setup);
}
