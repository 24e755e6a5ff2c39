/*
 * Checks when the player's profile is saved, how sessions and game time add up over restarts, and
 * how vectors and colours are written to and read from JSON. Tests of the controller create a
 * HeadlessHost first and then call GameProfileBoot.Install, which starts the profile. Those that
 * need several runs give each host the same folder and quit it before the next one opens. The last
 * two tests use the JSON converters alone, with no host.
 */
using System.Numerics;
using Dravo.Events;
using Dravo.Profile;
using Game.Scripts.Progress;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;

namespace Game.Tests.Progress;

public sealed class GameProfileControllerTests
{
    [Fact]
    public void EveryMoveToTheBackgroundFiresClosedThenSaves()
    {
        using var host = new HeadlessHost();
        GameProfileBoot.Install();
        var order = new List<string>();
        // Each entry carries the version at that moment. Closed still sees the old number and
        // saved the next one, so the event comes before the save and each save adds one.
        EventsController.Subscribe<ApplicationClosedEvent>(null, _ => order.Add("closed:" + ProfileController.Instance.ProfileData.Version));
        ProfileController.Instance.ProfileSerializedEvent += _ => order.Add("saved:" + ProfileController.Instance.ProfileData.Version);

        host.GoToBackground(5);
        host.Step();
        host.GoToBackground(5);

        Assert.Equal(new[] { "closed:0", "saved:1", "closed:1", "saved:2" }, order);
        Assert.Contains("\"Version\":2", File.ReadAllText(ProfileController.GetMainProfileFilePath()));
    }

    [Fact]
    public void SaveApplicationEventSaves()
    {
        using var host = new HeadlessHost();
        GameProfileBoot.Install();
        string? saved = null;
        // The event hands over the serialized text, which the file must then match exactly.
        ProfileController.Instance.ProfileSerializedEvent += json => saved = json;

        EventsController.Fire(new SaveApplicationEvent());

        Assert.NotNull(saved);
        Assert.Equal(saved, File.ReadAllText(ProfileController.GetMainProfileFilePath()));
    }

    [Fact]
    public void ClosingTheWindowSavesAndARestartShowsTheSessionOneHigher()
    {
        // A folder of its own, so that the first run finds no profile and starts at session 1.
        var folder = Path.Combine(Path.GetTempPath(), "game-profile-tests", Guid.NewGuid().ToString("N"));
        try
        {
            for (var run = 1; run <= 3; run++)
            {
                using var host = new HeadlessHost(folder);
                GameProfileBoot.Install();
                Assert.Equal(run, ProfileController.Instance.SessionNumber);
                host.StepFrames(10, 0.1f);
                host.Quit();
            }

            // The file is read without Install, so the session number stays at the third run's
            // value; another start would count one more.
            using var last = new HeadlessHost(folder);
            Assert.True(ProfileController.Instance.TryReadFile(ProfileController.GetMainProfileFilePath(), out var data));
            Assert.Equal(3, data.SessionNumber);
            // Each run steps ten frames of 0.1 seconds but adds 0.9 to the game time, so three
            // runs give 2.7, compared to three decimals.
            Assert.Equal(3 * 0.9f, data.GameTime, 3);
        }
        finally
        {
            // Runs when an assertion fails too, and only after the hosts declared inside the try
            // are disposed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SectionManagersAreStartedAndVectorsAndColoursRoundTrip()
    {
        var folder = Path.Combine(Path.GetTempPath(), "game-profile-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(folder))
            {
                // The manager exists before Install, and the count of 1 afterwards shows that
                // Install started it once.
                var manager = ProfileController.Instance.CreateProfileManager<GameSaveRecordManager>();
                GameProfileBoot.Install();
                Assert.Equal(1, manager.Starts);
                manager.Profile.Position = new Vector3(1.5f, -2f, 0.1f);
                manager.Profile.Offset = new Vector2(3f, 4.25f);
                manager.Profile.Tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
                manager.Profile.Path.Add(new Vector3(7, 8, 9));
                host.Quit();
            }

            // Looks at the raw file, since a round trip alone would not fix the format: lower-case
            // names in a set order, and 0.1 without float noise.
            var section = JObject.Parse(File.ReadAllText(Path.Combine(folder, "profile", "profile.json")))["Profile"]!["GameSaveRecord"]!;
            Assert.Equal("{\"x\":1.5,\"y\":-2.0,\"z\":0.1}", section["Position"]!.ToString(Newtonsoft.Json.Formatting.None));
            Assert.Equal("{\"r\":0.2,\"g\":0.4,\"b\":0.6,\"a\":0.8}", section["Tint"]!.ToString(Newtonsoft.Json.Formatting.None));

            using (new HeadlessHost(folder))
            {
                var manager = ProfileController.Instance.CreateProfileManager<GameSaveRecordManager>();
                GameProfileBoot.Install();
                Assert.Equal(new Vector3(1.5f, -2f, 0.1f), manager.Profile.Position);
                Assert.Equal(new Vector2(3f, 4.25f), manager.Profile.Offset);
                Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), manager.Profile.Tint);
                // Exactly one entry: loading must fill the list without adding to or losing what
                // was saved.
                Assert.Equal(new[] { new Vector3(7, 8, 9) }, manager.Profile.Path);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases cover upper-case names; another order with an unknown nested member that is
    /// skipped and a missing y that becomes 0; and a JSON null, which gives the zero vector instead
    /// of an error.
    /// </summary>
    [Theory]
    [InlineData("{\"X\":1,\"Y\":2,\"Z\":3}", 1f, 2f, 3f)]
    [InlineData("{\"z\":3.5,\"extra\":[1,{\"a\":2}],\"x\":-1}", -1f, 0f, 3.5f)]
    [InlineData("null", 0f, 0f, 0f)]
    public void VectorReaderAcceptsAnyCaseOrderAndMissingMembers(string json, float x, float y, float z)
    {
        var settings = new Newtonsoft.Json.JsonSerializerSettings { Converters = VectorColorJsonConverters.GetConverters() };

        var vector = Newtonsoft.Json.JsonConvert.DeserializeObject<Vector3>(json, settings);

        Assert.Equal(new Vector3(x, y, z), vector);
    }

    /// <summary>
    /// A missing alpha becomes 1, unlike a missing vector member, which becomes 0.
    /// </summary>
    [Fact]
    public void ColourWithoutAlphaReadsOpaque()
    {
        var settings = new Newtonsoft.Json.JsonSerializerSettings { Converters = VectorColorJsonConverters.GetConverters() };

        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), Newtonsoft.Json.JsonConvert.DeserializeObject<Color>("{\"r\":1,\"g\":0.5,\"b\":0}", settings));
    }
}
