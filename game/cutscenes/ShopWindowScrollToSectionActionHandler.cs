using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>One second after it starts, asks the open shop window to scroll to the configured section; then waits its seconds and is done.</summary>
public sealed class ShopWindowScrollToSectionActionHandler : CutsceneAction<CutsceneActionShopWindowScrollToSection>
{
    public const float Delay = 1f;

    private readonly CutsceneView _view;
    private RoutineHandle? _wait;

    public ShopWindowScrollToSectionActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        _view.ShowShadeOnly();
        _wait = RoutineHost.WaitForSeconds(Delay, () =>
        {
            EventsController.Fire(new UiEvents.ShopScrollToSectionEvent(Model.Section));
            _wait = RoutineHost.WaitForSeconds(Model.Wait, Complete);
        });
    }

    protected override void OnStop()
    {
        RoutineHost.Stop(_wait);
        _wait = null;
    }
}
