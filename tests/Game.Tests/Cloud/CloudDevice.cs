using System.Numerics;
using Dravo.Authentication;
using Dravo.FirebaseAuth;
using Dravo.Profile;
using Dravo.Windows;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Tests.Cloud;

/// <summary>
/// One device: the whole game on the headless host with the cloud services on, in a data folder of its own, pointed
/// at the test's emulator and storage server. Waiting on the services steps frames with the real-time clock still,
/// so no time-out of the game runs out while a real request is under way; a test moves real time on purpose.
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
        var options = CloudOptions.Take(new[] { "--cloud", "--auth-emulator", _services.AuthHost, "--storage-host", _services.StorageHost }, out _, out _)!;
        new MergeParkGame(options).Boot();
        StepUntilLogged(until);
    }

    public bool Logged(string text) => Log.Any(line => line.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => Log.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void StepUntilLogged(string text, int times = 1) => Host!.StepUntil(() => Count(text) >= times, delta: HeadlessHost.DefaultDelta);

    public void StepUntil(Func<bool> done) => Host!.StepUntil(done, delta: HeadlessHost.DefaultDelta);

    public void StepFrames(int frames) => Host!.StepFrames(frames);

    /// <summary>Signs in with a platform as the settings window's button does, answering the stand-in's prompt with <paramref name="account"/>.</summary>
    public void SignIn(AuthenticationPlatform platform, string account)
    {
        AuthenticationManager.Instance.LoginPlatform(platform);
        if (WindowsManager.Instance.IsOpened<SignInPromptWindow>())
        {
            PickInPrompt(account);
        }
    }

    public void PickInPrompt(string account)
    {
        StepFrames(30);
        Tap(account);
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
        ProfileController.Instance.Flush();
        StepUntil(() => Count("[FirebaseStorageController] Uploaded by time") + Count("File upload error") > uploads);
    }

    public void Dispose()
    {
        Host?.Dispose();
        _folder.Dispose();
    }
}
