/*
 * Checks the park HUD's area panel in a booted ParkGame: taps toggle it and fire an event, and a
 * camera area event renames it. xUnit creates an instance per test, so the field initializer boots
 * the game and Dispose ends it.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Game.Scripts.Hud;
using Game.Scripts.Park;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Park;

/// <summary>The park HUD's panel of the area in sight.</summary>
public sealed class LocationInfoTests : IDisposable
{
    private readonly ParkGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use; Single throws unless exactly one root object carries a ParkHud.
    /// </summary>
    private static LocationInfo Panel =>
        Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkHud>()).OfType<ParkHud>().Single().LocationInfo;

    [Fact]
    public void A_tap_folds_the_panel_out_and_another_folds_it_in_each_announced_and_the_camera_names_the_area()
    {
        var shown = 0;
        EventsController.Subscribe<UiEvents.LocationInfoShownEvent>(this, _ => shown++);
        Assert.Equal("Entrance", Panel.locationNameText!.Value);
        Assert.False(Panel.descriptionText!.SceneObject.ActiveSelf);

        _game.Tap(Panel);
        _game.StepSeconds(0.3);
        Assert.Equal((1, true), (shown, Panel.IsExpanded));
        Assert.Contains("Where every visit begins.", ParkGame.Texts());

        _game.Tap(Panel);
        _game.StepSeconds(0.3);
        Assert.Equal((2, false), (shown, Panel.IsExpanded));
        Assert.DoesNotContain("Where every visit begins.", ParkGame.Texts());

        // Fired without moving the camera, so the new name follows from the event alone.
        EventsController.Fire(new CameraLocationEvents.CameraLocationChangedEvent(ConfigRegistry.Current.GetAll<ParkArea>().Single(a => a.AreaId == ParkAreaId.Location3)));
        Assert.Equal("Playground", Panel.locationNameText.Value);
    }
}
