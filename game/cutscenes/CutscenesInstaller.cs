using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// At start-up, once the windows are in place: makes the cutscene view, registers the handlers of the configured
/// action kinds, puts the game's gate on the cutscenes player and enables it. The gate lets a cutscene start only
/// from the view's frame step, while the park or the board is shown (not during a scene change), no window is present
/// and input is not blocked.
/// </summary>
public static class CutscenesInstaller
{
    public static CutsceneView Install()
    {
        var view = CutsceneView.Create();
        GameServices.CutsceneView = view;
        var actions = MergeEngineServices.CutsceneActions;
        actions.Register<CutsceneActionDialog>(_ => new DialogActionHandler(view));
        actions.Register<CutsceneActionWait>(_ => new WaitActionHandler(view));
        actions.Register<CutsceneActionCameraScroll>(_ => new CameraScrollActionHandler(view));
        actions.Register<CutsceneActionHighlight>(_ => new HighlightActionHandler(view));
        actions.Register<CutsceneActionUpgradeParkElement>(_ => new UpgradeParkElementActionHandler(view));
        actions.Register<CutsceneActionShowPointerForItemDrag>(_ => new ShowPointerForItemDragActionHandler(view));
        actions.Register<CutsceneActionShowPointerForItemTap>(_ => new ShowPointerForItemTapActionHandler(view));
        actions.Register<CutsceneActionWaitForTaskVisualSequence>(_ => new WaitForTaskVisualSequenceActionHandler(view));
        actions.Register<CutsceneActionShopWindowScrollToSection>(_ => new ShopWindowScrollToSectionActionHandler(view));
        actions.Register<CutsceneActionShopWindowScrollToDecoration>(_ => new ShopWindowScrollToDecorationActionHandler());
        actions.Register<CutsceneActionScrollDecorationsReplacePanel>(_ => new ScrollDecorationsReplacePanelActionHandler());

        var player = MergeEngineServices.CutscenesPlayer;
        player.CanStart = () => view.IsOfferingStart && CanStartCutscene();
        player.Enable();
        return view;
    }

    public static bool CanStartCutscene() =>
        MergeEngineServices.CurrentScene is SceneName.Main or SceneName.Merge
        && MergeEngineServices.ScenesChanger is not { IsLoading: true }
        && !WindowsManager.Instance.HasAnyCurrentWindow
        && !GameServices.InteractiveBlocker.IsBlocked;
}
