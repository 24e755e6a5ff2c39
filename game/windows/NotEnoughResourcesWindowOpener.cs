using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Answers a request to say that a resource is short: for energy it asks for more energy instead, ad tokens have a
/// window of their own, any other resource opens the not-enough-resources window with the amount that was missing.
/// </summary>
public sealed class NotEnoughResourcesWindowOpener : WindowOpener
{
    public NotEnoughResourcesWindowOpener()
        : base(WindowName.NotEnoughResourcesWindow)
    {
    }

    public ResourceType Resource { get; private set; }

    public override void Init() => EventsController.Subscribe<ResourceUiEvents.OpenNotEnoughResourcesWindowEvent>(this, OnRequested);

    public override void Open()
    {
        // The failed payment that asked for this window tells how much was missing.
        var shortfall = MergeEngineServices.Resources.LastShortfall;
        var missing = shortfall.Resource == Resource ? shortfall.Missing : 0;
        WindowsManager.Instance.Open<NotEnoughResourcesWindow, NotEnoughResourcesWindowSetup>(new NotEnoughResourcesWindowSetup(Resource, missing));
    }

    private void OnRequested(ResourceUiEvents.OpenNotEnoughResourcesWindowEvent e)
    {
        if (e.resource == ResourceType.AdToken)
        {
            return;
        }

        if (e.resource == ResourceType.Energy)
        {
            EventsController.Fire(new GetMoreResourceRequestedEvent(ResourceType.Energy));
            return;
        }

        Resource = e.resource;
        Open();
    }
}
