/*
 * Reports missing ad tokens to a booted game by firing the shortage event and checks which window
 * answers. The profile's ad content decides: by default the tokens window opens, with Light it
 * does not.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Windows;
using Game.Tests.Park;
using static Game.Scripts.Events.GameEvents;
using static Game.Tests.Shop.ShopScreen;

namespace Game.Tests.Windows;

/// <summary>The window that says the ad tokens ran out, in the booted game.</summary>
public sealed class AdTokensNotEnoughWindowTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("Light", false)]
    public void Missing_tokens_open_it_unless_the_ad_content_replaces_them_and_its_action_opens_the_shop_at_the_tokens(string? adContent, bool opens)
    {
        // The profile is edited as text, putting an AdContent object before the "Ad" key. If that
        // key were missing, nothing would be replaced and the Light case would run on the default
        // profile.
        var profile = adContent is null
            ? ParkGame.AfterTheIntro
            : ParkGame.AfterTheIntro.Replace("\"Ad\":", "\"AdContent\":{\"AdContentType\":\"" + adContent + "\"},\"Ad\":", StringComparison.Ordinal);
        using var game = new ParkGame(profile);
        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.AdTokens);
        MergeEngineServices.ContentLocks.UnlockContent(ContentId.Shop);
        game.StepSeconds(0.5);
        // Closes whatever the unlocking may have opened, so that the window found later comes from
        // the event.
        Dravo.Windows.WindowsManager.Instance.CloseAll();
        game.StepSeconds(0.5);

        EventsController.Fire(new ResourceUiEvents.OpenNotEnoughResourcesWindowEvent(ResourceType.AdToken));
        game.StepSeconds(0.5);

        Assert.Equal(opens, IsOpen<AdTokensNotEnoughWindow>());
        if (!opens)
        {
            return;
        }

        // Only the start of the text is compared because the remaining time varies.
        Assert.Contains(game.Host.LastDrawList.Commands, c => c.Text?.StartsWith("Tokens refill in", StringComparison.Ordinal) == true);
        Tap(game, Window<AdTokensNotEnoughWindow>().ActionButton!.SceneObject);
        Assert.False(IsOpen<AdTokensNotEnoughWindow>());
        Assert.Equal(ShopSectionType.SoftResources, Window<ShopWindow>().Section!.Type);
    }
}
