using System.Numerics;
using Dravo.Authentication;
using Dravo.FirebaseAuth;
using Dravo.Profile;
using Game.Scripts.Startup;
using GameEngine;
using Game.Tests.Support;

namespace Game.Tests.Cloud;

/// <summary>
/// One device: the whole game on the headless host with the cloud services on, in a data folder of its own, pointed
/// at the test's emulator and storage server. Waiting steps frames whose real time follows the wall clock, as in a
/// window, so the game's time-outs mean what they mean there; a test may speed that up.
/// </summary>
internal sealed class CloudDevice : IDisposable
{
    private readonly CloudServices _services;
    private readonly TempFolder _folder = new("cloud-device");

    public CloudDevice(CloudServices services, string? profileJson = Park.ParkGame.AfterTheIntro)
    {
        _services = services;
        if (profileJson != null)
        {
            Directory.CreateDirectory(_folder["profile"]);
            File.WriteAllText(Path.Combine(_folder["profile"], "profile.json"), profileJson);
        }
    }

    public HeadlessHost? Host { get; private set; }

    /// <summary>The authentication service this device uses: the test's emulator unless a test points it elsewhere.</summary>
    public string? AuthHost { get; set; }

    /// <summary>How many times faster than the wall clock the engine's real time runs while waiting.</summary>
    public double TimeScale { get; set; } = 1;

    public string Folder => _folder.Path;

    public static string UserId => FirebaseAuthorizationManager.Instance.CurrentUserId;

    public static ProfileData Profile => ProfileController.Instance.ProfileData;

    public string LocalProfileText => File.ReadAllText(Path.Combine(Folder, "profile", "profile.json"));

    public IEnumerable<string> Log => Host!.LogLines.Select(l => l.Message);

    /// <summary>Starts the game (a new run of the engine on the same folder) and steps until the cloud step ended one way or the other.</summary>
    public void Start(string until = "[BootRunner] Cloud profile in")
    {
        Host?.Dispose();
        Host = new HeadlessHost(Folder);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        var options = CloudOptions.Take(new[] { "--cloud", "--auth-emulator", AuthHost ?? _services.AuthHost, "--storage-host", _services.StorageHost }, out _, out _)!;
        Consent.AnsweredBefore();
        new MergeParkGame(options).Boot();
        StepUntilLogged(until);
    }

    public bool Logged(string text) => Log.Any(line => line.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => Log.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void StepUntilLogged(string text, int times = 1) => StepUntil(() => Count(text) >= times);

    public void StepUntil(Func<bool> done)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!done())
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(30), "The awaited condition never held. Log:\n" + string.Join("\n", Log.TakeLast(30)));
            var now = wall.Elapsed;
            Host!.Step(HeadlessHost.DefaultDelta, TimeScale * (now - last).TotalSeconds);
            last = now;
            Thread.Yield();
        }
    }

    public void StepFrames(int frames) => Host!.StepFrames(frames);

    /// <summary>Signs in with a platform as the settings window's button does, answering the stand-in's prompt with <paramref name="account"/>.</summary>
    public void SignIn(AuthenticationPlatform platform, string account)
    {
        AuthenticationManager.Instance.LoginPlatform(platform);
        StepFrames(30);
        if (Texts().Any(text => text.StartsWith("Sign in with ", StringComparison.Ordinal) && text.EndsWith(" as", StringComparison.Ordinal)))
        {
            Tap(account);
        }
    }

    /// <summary>Taps a button where it is on screen.</summary>
    public void Tap(Button button)
    {
        Assert.True(Game.Scripts.Cutscenes.ScreenRects.TryGet(button.SceneObject, out var rect), button.SceneObject.Name + " is not on screen");
        Host!.Tap(rect.Center);
        StepFrames(30);
    }

    /// <summary>Taps the centre of the last drawn text that reads <paramref name="text"/>.</summary>
    public void Tap(string text)
    {
        var target = Engine.Current!.DrawList.Commands.Last(c => c.Kind == DrawCommandKind.Text && c.Text == text).Destination.Center;
        Host!.Tap(new Vector2(target.X, target.Y));
        StepFrames(30);
    }

    public IReadOnlyList<string> Texts() =>
        Engine.Current!.DrawList.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).ToList();

    /// <summary>Saves now and waits until that save's upload ended (or nothing was uploaded).</summary>
    public void SaveAndWaitForUpload()
    {
        var uploads = Count("[FirebaseStorageController] Uploaded by time") + Count("File upload error");
        ProfileController.Instance.Save();
        StepUntil(() => Count("[FirebaseStorageController] Uploaded by time") + Count("File upload error") > uploads);
    }

    /// <summary>
    /// Ends the run as closing the window does, then waits until the uploads it left under way have landed: the
    /// cloud copy is this device's last save and has not changed for half a second (three seconds at most).
    /// </summary>
    public void Stop()
    {
        var userId = UserId;
        Host!.Dispose();
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var seen = _services.StoredProfile(userId);
        var since = wall.Elapsed;
        while (wall.Elapsed < TimeSpan.FromSeconds(3) && (seen != LocalProfileText || wall.Elapsed - since < TimeSpan.FromSeconds(0.5)))
        {
            Thread.Sleep(20);
            var now = _services.StoredProfile(userId);
            if (now != seen)
            {
                seen = now;
                since = wall.Elapsed;
            }
        }
    }

    public void Dispose()
    {
        Host?.Dispose();
        _folder.Dispose();
    }
}
