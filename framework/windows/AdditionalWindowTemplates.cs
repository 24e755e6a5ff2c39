using Dravo.Tools.Components;
using Dravo.Tools.Log;
using GameEngine;

namespace Dravo.Windows;

/// <summary>Adds the window templates of the scene it is placed in to the manager's registry when it is created.</summary>
public sealed class AdditionalWindowTemplates : RequiredFieldsComponent
{
    [Serialized]
    private List<BaseWindow> _windowTemplates = new();

    public List<BaseWindow> WindowTemplates
    {
        get => _windowTemplates;
        set => _windowTemplates = value ?? new List<BaseWindow>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var manager = WindowsManager.Instance;
        if (!IsAlive(manager))
        {
            Log.Error(this, "WindowsManager must be instantiated first");
            return;
        }

        manager.AddWindowTemplates(_windowTemplates);
    }
}
