/*
 * Drives the booted park through host gestures and direct calls, and checks the camera, the area
 * announcements, the guests, cars and rides, and the sequence that follows a completed task. Each
 * test boots its own ParkGame, with a saved profile or edited content where it needs one, and
 * Dispose ends it. Changes that play out over time need the host stepped before they are asserted.
 * Tests that use a ParkJournal empty it with Take first when earlier announcements would get in
 * the way.
 */
using System.Numerics;
using Dravo.Events;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Park;

/// <summary>The park camera's pan, zoom and areas, and the park's visitors, in the booted game.</summary>
public sealed class ParkCameraAndVisitorsTests : IDisposable
{
    /// <summary>
    /// Ten completed tasks, with the two listed cutscenes already seen. The guest and car counts
    /// asserted below depend on that ten, so adding a task here changes them.
    /// </summary>
    private const string TenTasksDone = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk","task_gate","task_fountain","task_flowerbed","task_gazebo","task_pond","task_slide","task_balloons"]}}}
        """;

    /// <summary>
    /// Assigned first thing in each test rather than in an initializer, because the tests boot with
    /// different profiles and content. Dispose relies on it being set.
    /// </summary>
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Dragging_pans_and_the_wheel_and_two_fingers_zoom_around_the_pointer_within_bounds()
    {
        _game = new ParkGame();
        var camera = _game.Park.Camera;
        camera.JumpTo(new Vector2(1000, 0));
        var start = camera.Centre;
        _game.Host.Drag(new Vector2(300, 650), new Vector2(200, 650));
        // The content follows the finger: dragging 100 to the left moves the centre 100 to the
        // right, within a tolerance of 1.
        Assert.Equal(start.X + 100, camera.Centre.X, 1f);

        // The content point under the pointer stays under it.
        var pointer = new Vector2(150, 500);
        var under = camera.ScreenToContent(pointer);
        _game.Host.Wheel(pointer, 2);
        // Each wheel notch multiplies the zoom by WheelStep, so two notches give its square.
        Assert.Equal(CameraZoomingController.WheelStep * CameraZoomingController.WheelStep, camera.Zoom, 3);
        Assert.Equal(under.X, camera.ScreenToContent(pointer).X, 1f);
        Assert.Equal(under.Y, camera.ScreenToContent(pointer).Y, 1f);

        // Far more notches than the range holds, so the zoom must stop exactly at the limit.
        _game.Host.Wheel(pointer, 30);
        Assert.Equal(CameraMoveController.MaxZoom, camera.Zoom);
        // Bringing the fingers from 300 apart to 150 halves the zoom.
        _game.Host.Pinch(new Vector2(270, 500), 300, 150);
        Assert.Equal(CameraMoveController.MaxZoom / 2, camera.Zoom, 2);
        _game.Host.Wheel(pointer, -30);
        Assert.Equal(CameraMoveController.MinZoom, camera.Zoom);

        // Never beyond the park: its left edge, and its bottom at most up to the HUD's bottom bar.
        camera.JumpTo(new Vector2(-500, 5000));
        var seen = camera.VisibleRect;
        Assert.Equal(0, seen.X, 1f);
        Assert.Equal(camera.ContentSize.Y + Game.Scripts.Hud.SceneHud.BottomBarHeight, seen.Bottom, 1f);

        // Over a window nothing zooms.
        EventsController.Fire(new UiEvents.OpenWindowEvent(Balancy.Models.WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
        // The zoom is at its minimum here, so zooming in by three notches would show if the window
        // let the wheel through.
        _game.Host.Wheel(new Vector2(270, 480), 3);
        Assert.Equal(CameraMoveController.MinZoom, camera.Zoom);
    }

    [Fact]
    public void The_area_under_the_camera_is_announced_once_per_change_and_shown_by_the_hud()
    {
        _game = new ParkGame();
        var journal = new ParkJournal();
        var camera = _game.Park.Camera;
        camera.JumpTo(new Vector2(100, 0));
        // Drops whatever the boot and the first jump announced, so the list below comes from the
        // loop alone.
        journal.Take();
        foreach (var x in new[] { 300f, 500f, 700f, 1000f, 500f, 3000f })
        {
            camera.JumpTo(new Vector2(x, 0));
        }

        // Six jumps give three lines: a jump within the same area adds nothing, while returning to
        // an area left earlier announces it again.
        Assert.Equal(new[] { "area Location2", "area Location1", "area Location6" }, journal.Take());
        Assert.Equal("area_isle", CameraLocationChecker.GetCurrentArea()!.UnnyId);
        var info = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkHud>()).OfType<ParkHud>().Single().LocationInfo;
        Assert.Equal(("Decorative Isle", string.Empty), (info.locationNameText!.Value, info.tasksText!.Value));
        camera.JumpTo(new Vector2(100, 0));
        _game.Host.Step();
        Assert.Equal(("Entrance", "Tasks done: 0/4"), (info.locationNameText.Value, info.tasksText.Value));
        Assert.Contains("Tasks done: 0/4", ParkGame.Texts());

        // The panel opens to the area's description and closes again, a sound each time.
        var shown = 0;
        EventsController.Subscribe<UiEvents.LocationInfoShownEvent>(journal, _ => shown++);
        Assert.DoesNotContain(info.descriptionText!.Value, ParkGame.Texts());
        _game.Tap(info.Button!);
        Assert.True(info.IsExpanded);
        Assert.Contains(info.descriptionText.Value, ParkGame.Texts());
        _game.Tap(info.Button!);
        Assert.Equal((false, 2), (info.IsExpanded, shown));
    }

    [Fact]
    public void An_area_page_whose_id_the_content_lacks_is_logged_once_and_changes_nothing()
    {
        // Removes the sixth area by position. The test depends on that entry being area_isle, the
        // id looked for in the log.
        _game = new ParkGame(editContent: content => ParkGame.EditDocument(content, "Park", park => ((Newtonsoft.Json.Linq.JArray)park["ParkAreas"]!).RemoveAt(5)));
        var journal = new ParkJournal();
        var camera = _game.Park.Camera;
        foreach (var x in new[] { 3000f, 3100f, 2000f, 3000f })
        {
            camera.JumpTo(new Vector2(x, 0));
        }

        Assert.Equal(new[] { "area Location4" }, journal.Take());
        // Logged once per arrival: the jump to 3000 logs, 3100 stays on the same page and is
        // silent, 2000 leaves it, and the second 3000 logs again. The last area found stays
        // current.
        Assert.Equal(2, _game.Log.Count(l => l.Contains("There is no area with id: \"area_isle\"", StringComparison.Ordinal)));
        Assert.Equal("area_lake", CameraLocationChecker.GetCurrentArea()!.UnnyId);
    }

    [Fact]
    public void Guests_come_as_elements_are_built_walk_cheer_a_rising_element_and_the_debug_buttons_bring_one_more_guest_and_car()
    {
        _game = new ParkGame(TenTasksDone);
        var park = _game.Park;
        _game.StepSeconds(20);
        var crowd = park.Guests.Crowd!;
        // Four guests plus two for each of the ten built elements makes 24, unless the crowd's
        // capacity is lower.
        Assert.Equal(Math.Min(crowd.Capacity, 4 + (2 * 10)), crowd.Count);
        // A copy, so the positions can be compared after the crowd has moved on.
        var before = crowd.Positions.ToArray();
        _game.StepSeconds(2);
        Assert.Contains(Enumerable.Range(0, crowd.Count), i => crowd.Positions[i] != before[i]);
        Assert.All(crowd.Positions.ToArray(), p => Assert.True(park.Walk.IsFree(p)));
        Assert.Equal(10, park.Cars.Views.Count(v => v.Owner.ActiveSelf));

        var slide = park.Elements["slide"];
        slide.PlayLevelUp(1, null);
        _game.StepSeconds(ParkElementView.LevelUpDuration + 0.2);
        Assert.Contains(Enumerable.Range(0, crowd.Count), crowd.IsCheering);

        // The debug buttons of the cheats bring one guest and one car more.
        var wanted = crowd.Count;
        GameServices.ParkVisitors!.SpawnGuest();
        GameServices.ParkVisitors.SpawnCar();
        _game.StepSeconds(2);
        Assert.Equal(wanted + 1, crowd.Count);
        Assert.Equal(11, park.Cars.Views.Count(v => v.Owner.ActiveSelf));
    }

    [Fact]
    public void A_ride_runs_once_built_and_the_developer_mode_shows_its_button_that_calls_a_guest()
    {
        // Adds two tasks by replacing the last id in the profile text. If that id changes there,
        // Replace finds nothing and no ride is built.
        _game = new ParkGame(TenTasksDone.Replace("\"task_balloons\"", "\"task_balloons\",\"task_kites\",\"task_carousel\"", StringComparison.Ordinal));
        var ride = _game.Park.Attractions.Single(a => a.IsActivated).attractionObject!.GetComponent<AttractionController>()!;
        var riders = ride.Riders.Select(r => r.OffsetMin).ToArray();
        _game.StepSeconds(1);
        Assert.NotEqual(riders, ride.Riders.Select(r => r.OffsetMin).ToArray());
        Assert.False(ride.callGuestButtonObject!.ActiveSelf);

        EventsController.Fire(new CheatEvents.DevModeCheatEvent(true));
        Assert.True(ride.callGuestButtonObject.ActiveSelf);
        _game.StepSeconds(5);
        var crowd = _game.Park.Guests.Crowd!;
        // The ride's place in content coordinates, the space the guests' positions are compared
        // in.
        var point = _game.Park.Camera.ContentPointOf(ride.SceneObject)!.Value;
        var nearest = Enumerable.Range(0, crowd.Count).Min(i => Vector2.Distance(crowd.Positions[i], point));
        // Brings the ride into view so that its button can be tapped.
        _game.Park.Camera.JumpTo(point);
        _game.Host.Step();
        _game.Tap(ride.callGuestButtonObject);
        _game.StepSeconds(15);
        // Some guest must end closer than the nearest one was before, or within 160. From 400 away
        // any distance below 400 passes; from 90 the limit is 160, as a guest already close need
        // not come closer.
        Assert.True(Enumerable.Range(0, crowd.Count).Min(i => Vector2.Distance(crowd.Positions[i], point)) < Math.Max(nearest, 160));
        EventsController.Fire(new CheatEvents.DevModeCheatEvent(false));
        Assert.False(ride.callGuestButtonObject.ActiveSelf);
    }

    [Fact]
    public void Completing_a_task_walks_the_park_character_to_the_element_zooms_in_and_gives_the_zoom_back()
    {
        _game = new ParkGame();
        var park = _game.Park;
        var character = park.Character;
        var pots = park.Elements["flowerpots"];
        // Puts the task's items on the board first, so that tapping its mark completes it.
        ParkGame.PutItemsOf("task_flowerpots");
        _game.Host.Step();
        _game.Tap(park.Marks["task_flowerpots"]);
        var zoomed = 1f;
        // Steps frame by frame to catch the highest zoom on the way, and stops when the pots rise.
        // After 300 frames it gives up and the level check below fails.
        for (var i = 0; i < 300 && pots.Level == 0; i++)
        {
            _game.Host.Step();
            zoomed = Math.Max(zoomed, park.Camera.Zoom);
        }

        Assert.Equal(1, pots.Level);
        // The foot point itself may be blocked, so the expected place is the centre of the nearest
        // free cell.
        Assert.True(Vector2.Distance(character.Position, park.Walk.CentreOf(park.Walk.NearestFree(pots.FootPoint))) < 1f, "the character stands by the element");
        Assert.True(zoomed > 1.2f);
        _game.StepSeconds(5);
        Assert.False(GameServices.TaskVisualSequence!.IsRunning);
        Assert.Equal(1f, park.Camera.Zoom);
    }
}
