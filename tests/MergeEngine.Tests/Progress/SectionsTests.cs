/*
 * Checks that interactive events and session data survive a restart. Saved events are held as
 * containers whether or not a controller runs them, so the tests compare Containers with
 * ActiveControllers. Session times come from the host's clock, which Restart moves on by the
 * seconds away.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using MergeEngine.Tests.Progress.Support;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;

namespace MergeEngine.Tests.Progress;

public sealed class SectionsTests
{
    private const string Events = @"{ ""RegularEvents"": [ { ""UnnyId"": ""spring"" } ], ""LocationEvents"": [ { ""UnnyId"": ""beach"", ""MergeSpace"": ""beach_board"" } ],
        ""MergeSpaces"": [ { ""UnnyId"": ""beach_board"", ""SpaceId"": ""Event"", ""Width"": 3, ""Height"": 3 } ] }";

    [Fact]
    public void ASavedEventKeepsItsStateAcrossARestartWhileNoControllerRunsIt()
    {
        // Points is not read into a property of the container like the other fields; it turns up
        // in ControllerData, from where it is checked below.
        const string Saved = @"{ ""Profile"": { ""Events"": { ""Events"": {
            ""spring"": { ""EventId"": ""spring"", ""Type"": 2, ""IsActive"": true, ""TimeLeft"": 120.5, ""CollectedRewards"": [ ""soft_10"" ], ""Points"": 7 } } } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, TestContent.Items, Events);

        // The hour away is longer than the 120.5 seconds left, yet TimeLeft must stay as saved,
        // because no controller is there to count it down.
        h.Restart(3600);

        Assert.True(MergeEngineServices.InteractiveEvents.TryGetContainer("spring", out var saved));
        Assert.True(saved.IsActive);
        Assert.Equal(InteractiveEventType.RegularEvent, saved.Type);
        Assert.Equal(120.5, saved.TimeLeft);
        Assert.Equal(new[] { "soft_10" }, saved.CollectedRewards);
        Assert.Equal(7, (int)saved.ControllerData!["Points"]);
        Assert.Empty(MergeEngineServices.InteractiveEvents.ActiveControllers);
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void SavedEventsThatLeftTheContentAreKeptOutOfPlay()
    {
        // beach is in the content and winter is not. Both stay in Containers, but only winter
        // brings the warning, and neither gets a controller.
        const string Saved = @"{ ""Profile"": { ""Events"": { ""Events"": {
            ""beach"": { ""EventId"": ""beach"", ""Type"": 1, ""IsActive"": true },
            ""winter"": { ""EventId"": ""winter"", ""Type"": 2 } } } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, TestContent.Items, Events);

        Assert.Equal(new[] { "beach", "winter" }, MergeEngineServices.InteractiveEvents.Containers.Select(c => c.EventId).Order());
        Assert.Empty(MergeEngineServices.InteractiveEvents.ActiveControllers);
        Assert.Contains("[InteractiveEventsManager] Saved event \"winter\" is not in the content; it is kept for a later start and left out of play", h.Log.Warnings);
    }

    [Fact]
    public void SessionsAreCountedWithTheTimeAwayFromTheLastExit()
    {
        using var h = new ProgressHost(TestContent.Items);
        var sessions = MergeEngineServices.Sessions;
        Assert.Equal(1, sessions.SessionsCount);
        Assert.Equal(0, sessions.SecondsAwayBeforeSession);
        var first = h.Host.Clock.Now;

        // Time passes before the game closes, so the 600 seconds below can be measured only from
        // the exit and not from the start of the first session.
        h.Host.Step(0.1f, 60);
        EventsController.Fire(new ApplicationClosedEvent());
        h.Restart(secondsAway: 600);

        sessions = MergeEngineServices.Sessions;
        Assert.Equal(2, sessions.SessionsCount);
        Assert.Equal(600, sessions.SecondsAwayBeforeSession, 3);
        // The first session's time and the user's creation time are set once and must not move to
        // the second start.
        Assert.Equal(first, sessions.FirstSessionTime);
        Assert.Equal(first, MergeEngineServices.UserInfo.CreationTime);
    }
}
