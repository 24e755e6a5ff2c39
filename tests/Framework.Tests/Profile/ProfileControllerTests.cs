/*
 * Follows the record the controller holds through loading, setting, frame counting and saving.
 * Setting a record raises its session number by one, whether it comes from a file, a download or
 * is new. Game time then grows per frame, leaving out the first frame after a set or a return.
 * Frame lengths of 0.125 are exact in binary, so those sums can be compared without tolerance.
 */
using Dravo.Profile;
using GameEngine;

namespace Framework.Tests.Profile;

public sealed class ProfileControllerTests
{
    [Fact]
    public void NewProfileIsTheFirstSessionAndAFileSessionIsRaised()
    {
        using (var t = new ProfileTestHost())
        {
            Assert.Equal(0, t.Controller.SessionNumber);
            t.Controller.Init(null);
            Assert.Equal(1, t.Controller.SessionNumber);
            Assert.True(t.Controller.IsFirstSession);
            Assert.Contains("[ProfileController] Set profile version: 0, session: 1", t.Log.Infos);
        }

        using (var t = new ProfileTestHost())
        {
            t.WriteMain("{\"Version\":12,\"SessionNumber\":7}");
            t.Controller.Init(null);
            // The stored 7 belongs to the previous session; loading makes it 8, while the version
            // stays 12 until a save.
            Assert.Equal(8, t.Controller.SessionNumber);
            Assert.False(t.Controller.IsFirstSession);
            Assert.Contains("[ProfileController] Set profile version: 12, session: 8", t.Log.Infos);
        }
    }

    [Fact]
    public void SettingADownloadedRecordRaisesItsSessionAndRaisesTheSetEvent()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        ProfileData? raised = null;
        t.Controller.ProfileSetEvent += data => raised = data;
        Assert.True(t.Controller.TryDeserializeProfileData("{\"Version\":30,\"SessionNumber\":4,\"UserId\":\"u\"}", out var downloaded));

        t.Controller.ProfileData = downloaded;

        Assert.Same(downloaded, raised);
        // Parsing alone leaves the 4 as it is; the assignment to ProfileData turns it into 5.
        Assert.Equal(5, t.Controller.SessionNumber);
    }

    [Fact]
    public void RestartShowsTheSessionOneHigher()
    {
        var folder = Path.Combine(Path.GetTempPath(), "profile-tests", Guid.NewGuid().ToString("N"));
        try
        {
            for (var run = 1; run <= 3; run++)
            {
                using var t = new ProfileTestHost(folder);
                t.Controller.Init(null);
                Assert.Equal(run, t.Controller.SessionNumber);
                // Without this save the raised number would not reach the file, and the next run
                // would show 1 again.
                t.Controller.Save();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void GameTimeCountsUnscaledFramesButNotThePausedOnesNorTheFirstAfterASet()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // With scaled time standing still, any growth below must come from unscaled time.
        EngineTime.TimeScale = 0f;

        t.Host.StepFrames(11, 0.125f);
        // The first of the 11 frames after the set is not counted: 10 × 0.125 = 1.25.
        Assert.Equal(1.25f, t.Controller.GameTime);

        t.Host.SetPaused(true);
        t.Host.StepFrames(5, 0.125f);
        t.Host.SetPaused(false);
        t.Host.StepFrames(3, 0.125f);
        // Five paused frames add nothing, and of the three after the return the first is left out:
        // 1.25 + 2 × 0.125 = 1.5.
        Assert.Equal(1.5f, t.Controller.GameTime);

        t.Host.GoToBackground(100);
        t.Host.StepFrames(2, 0.125f);
        Assert.Equal(1.625f, t.Controller.GameTime);

        t.Controller.ProfileData = new ProfileData { GameTime = 10f };
        t.Host.StepFrames(2, 0.125f);
        // The new record brings its own 10, and again only the second of the two frames counts.
        Assert.Equal(10.125f, t.Controller.GameTime);
    }

    [Fact]
    public void ARepeatedReturnNotificationDoesNotCountAFrameTwice()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        t.Host.Step(0.125f);

        // A return without a pause before it, followed by two sets of the same record, may skip
        // one frame but must not double the counting: 2 × 0.125 = 0.25.
        t.Host.SetPaused(false);
        t.Controller.ProfileData = t.Controller.ProfileData;
        t.Controller.ProfileData = t.Controller.ProfileData;
        t.Host.StepFrames(3, 0.125f);

        Assert.Equal(0.25f, t.Controller.GameTime);
    }

    [Fact]
    public void GameTimeKeepsGrowingAfterHundredsOfHours()
    {
        using var t = new ProfileTestHost();
        // Near 3,600,000 neighbouring float values lie 0.25 apart, so adding 1/60 to a float would
        // round back to the same number. The sum has to be kept more exactly; 60 counted frames
        // add one second.
        t.WriteMain("{\"GameTime\":3600000.0}");
        t.Controller.Init(null);

        t.Host.StepFrames(61, 1f / 60f);
        t.Controller.Save();

        Assert.Equal(3_600_001.0, t.Controller.ProfileData.GameTimeExact, 3);
        Assert.Contains("\"GameTime\":3600001.0", File.ReadAllText(t.MainPath));
    }

    /// <summary>
    /// The fraction is cut off and not rounded, so 59.9 gives 59.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 59)]
    [InlineData(60f, 60)]
    [InlineData(0.5f, 0)]
    public void GameTimeInSecondsTruncates(float gameTime, int seconds)
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        t.Controller.ProfileData.GameTime = gameTime;

        Assert.Equal(seconds, t.Controller.GameTimeInSeconds);
    }

    [Fact]
    public void NothingIsReadableBeforeARecordIsSet()
    {
        using var t = new ProfileTestHost();

        Assert.Equal(0f, t.Controller.GameTime);
        Assert.Equal(0, t.Controller.GameTimeInSeconds);
        Assert.False(t.Controller.Save());
        // Time reads as 0 and Save returns false without a record, but the session question has no
        // answer and throws.
        Assert.Throws<InvalidOperationException>(() => t.Controller.IsFirstSession);
    }

    [Fact]
    public void SaveRaisesItsEventsInOrder()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        var order = new List<string>();
        // The version is still 0 here, so a listener sees the record before the save raises its
        // version.
        t.Controller.GoingToSerializeProfileEvent += () => order.Add("going:" + t.Controller.ProfileData.Version);
        t.Controller.ProfileSerializedEvent += json => order.Add("serialized:" + File.Exists(t.BackupPath));

        t.Controller.Save();

        Assert.Equal(new[] { "going:0", "serialized:True" }, order);
    }
}
