/*
 * Builds window templates and defines the game's scenes without booting it, then lets
 * RequiredFieldsCheck count the faults, which must come to zero. Templates are checked only when
 * they are listed in the test, so a new one has to be added by hand, while scenes are taken from
 * the registry that GameScenes.Define fills.
 */
using Dravo.Tools.Components;
using Game.Scripts.LiveEvents;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Tests.Startup;

/// <summary>What an editor would check on every save: no configured reference of a template or a scene is left unset.</summary>
public sealed class RequiredFieldsOfGameTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists when the resource
    /// root is set.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public RequiredFieldsOfGameTests()
    {
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_window_template_and_every_scene_has_its_required_fields_set()
    {
        Assert.Equal(0, RequiredFieldsCheck.ValidateTemplates(new[]
        {
            PreloaderWindowTemplate.Create().SceneObject, SettingsWindowTemplate.Create().SceneObject,
            InventoryWindowTemplate.Create().SceneObject, ConsumeConfirmationWindowTemplate.Create().SceneObject,
            ShopWindowTemplate.Create().SceneObject, DailyOfferRefreshWindowTemplate.Create().SceneObject,
            FullscreenOfferWindowTemplate.Create().SceneObject, NotEnoughResourcesWindowTemplate.Create().SceneObject,
            RegularEventShopWindowTemplate.Create().SceneObject, RegularEventFinishWindowTemplate.Create().SceneObject,
        }));

        GameScenes.Define();
        // Without this count the next check would also pass with no scene defined. Adding a scene
        // means raising the number.
        Assert.Equal(4, Scenes.Defined.Count);
        Assert.Equal(0, RequiredFieldsCheck.ValidateDefinedScenes());
    }
}
