using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;

namespace Game.Tests.Shop;

/// <summary>The booted game in the park with the shop's windows at hand: what they show and where a player taps.</summary>
internal static class ShopScreen
{
    public static int Coins => MergeEngineServices.Resources.GetAmount(ResourceType.Soft);

    public static int Gems => MergeEngineServices.Resources.GetAmount(ResourceType.Hard);

    public static SceneHud Hud => Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<SceneHud>()).OfType<SceneHud>().Single();

    public static T Window<T>()
        where T : Component => WindowsManager.Instance.SceneObject.GetComponentInChildren<T>() ?? throw new InvalidOperationException("No open " + typeof(T).Name);

    public static bool IsOpen<T>()
        where T : BaseWindow => WindowsManager.Instance.GetCurrentState<T>() is WindowState.Opening or WindowState.Opened;

    public static void Give(ResourceType resource, int amount) => MergeEngineServices.Resources.SetAmount(resource, amount, ResourceChangeReason.Cheats);

    /// <summary>The player reaches level 3, which unlocks the shop (and with it its offers).</summary>
    public static void UnlockShop(ParkGame game)
    {
        MergeEngineServices.UserLevel!.SetLevel(3);
        game.Host.Step();
    }

    /// <summary>Taps the last text drawn with this value, and lets the window react.</summary>
    public static void TapText(ParkGame game, string text)
    {
        game.Host.Tap(game.Host.LastDrawList.Commands.Last(c => c.Kind == DrawCommandKind.Text && c.Text == text).Destination.Center);
        game.StepSeconds(0.4);
    }

    public static void Tap(ParkGame game, SceneObject target)
    {
        game.Tap(target);
        game.StepSeconds(0.4);
    }

    /// <summary>Opens the shop from the HUD and shows one of its tabs.</summary>
    public static ShopWindow OpenShop(ParkGame game, string tab)
    {
        Tap(game, Hud.BottomBar.FindChild(HudShopButton.Name)!);
        Assert.True(IsOpen<ShopWindow>());
        TapText(game, tab);
        return Window<ShopWindow>();
    }

    public static void Buy(ParkGame game, string cardId)
    {
        var button = Window<ShopWindow>().Cards!.BuyButtonOf(cardId) ?? throw new InvalidOperationException("No card " + cardId);
        Tap(game, button.SceneObject);
    }
}
