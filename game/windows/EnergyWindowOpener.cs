using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the energy window when it is asked for by name, when the player asks for more energy (the HUD's energy
/// counter) and when a payment found too little energy (a generator's spawn).
/// </summary>
public sealed class EnergyWindowOpener : WindowOpener
{
    public EnergyWindowOpener()
        : base(WindowName.EnergyWindow)
    {
    }

    public override void Init()
    {
        base.Init();
        EventsController.Subscribe<GetMoreResourceRequestedEvent>(this, e => OpenFor(e.resource));
        EventsController.Subscribe<NotEnoughResourceEvent>(this, e => OpenFor(e.resource));
    }

    public override void Open() => WindowsManager.Instance.Open<EnergyWindow>();

    private void OpenFor(ResourceType resource)
    {
        if (resource == ResourceType.Energy)
        {
            Open();
        }
    }
}
