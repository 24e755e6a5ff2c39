/*
 * Runs whole games against the emulator and the storage server to check when a profile is
 * uploaded, downloaded, or put to the player as a conflict. A test usually brings a device to a
 * known coin amount with SignedInDevice, stops it, changes the cloud copy or sets a fault, and
 * starts a device again. Results are read from three places: the stored cloud file, the device's
 * local profile file and its log. User id, resources and windows are reached through statics, so
 * they belong to the game that runs at that moment.
 */
using Balancy.Models;
using Dravo.Authentication;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Cloud;

/// <summary>The cloud copy of the profile end to end: devices that are data folders, one account, the real services.</summary>
[Collection(CloudCollection.Name)]
public sealed class CloudProfileSyncTests : IDisposable
{
    private readonly CloudServices _services;
    /// <summary>
    /// Devices made through Device are collected here, so their folders are removed even when an
    /// assertion ends the test early.
    /// </summary>
    private readonly List<CloudDevice> _devices = new();

    public CloudProfileSyncTests(CloudServices services)
    {
        _services = services;
        _services.Reset();
    }

    public void Dispose()
    {
        foreach (var device in _devices)
        {
            device.Dispose();
        }
    }

    [Fact]
    public void A_start_with_the_cloud_on_passes_its_steps_in_order_beside_the_local_ones()
    {
        var device = Device();
        device.Start(until: "[BootRunner] Main scene in");

        var expected = Startup.BootSequenceTests.LocalSteps.ToList();
        // Inserting at the index of a local step puts the cloud step directly before it. ToList
        // made a copy, so the list shared with the boot tests is not changed.
        expected.InsertRange(expected.IndexOf("Crash reports"), new[] { "Cloud dependencies" });
        expected.InsertRange(expected.IndexOf("Remote config"), new[] { "Cloud storage" });
        expected.InsertRange(expected.IndexOf("Analytics"), new[] { "Cloud profile" });
        // The prefix "[BootRunner] " is 13 characters long, and the cut at the last " in " drops
        // the duration. A line starting "[BootRunner] Cloud profile in " gives "Cloud profile",
        // and a step name that itself contained " in " would stay whole.
        var steps = device.Log.Where(l => l.StartsWith("[BootRunner] ", StringComparison.Ordinal)).Select(l => l[13..l.LastIndexOf(" in ", StringComparison.Ordinal)]);
        Assert.Equal(expected, steps);

        // The probe asks the local storage server, which counts as the internet.
        Assert.True(device.Logged("[InternetConnectionChecker] Connected"));
    }

    [Fact]
    public void Progress_made_on_one_device_reaches_another_that_takes_the_cloud_copy()
    {
        var first = SignedInDevice("player-1", coins: 777);
        // Read while the first device is still running, because the id comes from the current game
        // and is needed below to find the stored file.
        var userId = CloudDevice.UserId;
        first.Stop();
        var uploaded = JObject.Parse(_services.StoredProfile(userId)!);
        Assert.Equal(777, Coins(uploaded));

        var second = Device();
        second.Start(until: "[BootRunner] Main scene in");
        second.SignIn(AuthenticationPlatform.Facebook, "player-1");
        // The second device has a profile of its own in its new folder, so signing in to an
        // account that already has a copy leads to the conflict window.
        second.StepUntil(() => WindowsManager.Instance.IsOpened<ProfilesConflictWindow>());
        Assert.Equal(userId, CloudDevice.UserId);
        var window = Window<ProfilesConflictWindow>();
        second.Tap(window.TakeCloudButton!);

        Assert.True(window.RestartNotice!.ActiveSelf);
        Assert.False(window.Choice!.ActiveSelf);
        Assert.Equal(777, Coins(JObject.Parse(second.LocalProfileText)));
        // The version expected in the cloud after the choice is one above the downloaded copy: if
        // that was 7, the wait below ends when the stored file says 8.
        var restartedVersion = (long)uploaded["Version"]! + 1;
        second.StepUntil(() => (long?)JObject.Parse(_services.StoredProfile(userId)!)["Version"] == restartedVersion);

        // The restart: signed in again by itself, no conflict, the progress of the first device is there.
        second.Start(until: "[BootRunner] Main scene in");
        Assert.Equal(userId, CloudDevice.UserId);
        Assert.False(second.Logged("Profile conflict!"));
        Assert.Equal(777, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
    }

    [Fact]
    public void Keeping_this_devices_profile_continues_the_start_and_uploads_it_over_the_cloud_copy()
    {
        var first = SignedInDevice("player-1", coins: 777);
        var userId = CloudDevice.UserId;
        first.Stop();
        // Noted before the second device exists, as its upload replaces this file.
        var cloudVersion = (long)JObject.Parse(_services.StoredProfile(userId)!)["Version"]!;

        var second = SignedInDevice("player-1", coins: 55, expectConflict: true);
        var window = Window<ProfilesConflictWindow>();
        second.Tap(window.KeepLocalButton!);
        // Waits for both effects of the choice: the window has gone, and this run has logged an
        // upload.
        second.StepUntil(() => !WindowsManager.Instance.HasAnyCurrentWindow && second.Count("Uploaded by time") > 0);

        var cloud = JObject.Parse(_services.StoredProfile(userId)!);
        Assert.Equal(55, Coins(cloud));
        // The kept profile must end above the old cloud version; otherwise a later comparison
        // could take the replaced copy for the newer one.
        Assert.True((long)cloud["Version"]! > cloudVersion, "the kept profile went up with a version below the cloud copy's");
    }

    /// <summary>
    /// Names of faults understood by the storage server. "refuse" is treated separately in the test
    /// because it also defeats the connectivity probe, so no download is attempted.
    /// </summary>
    public static TheoryData<string> Faults => new() { "403", "500", "truncate", "delay", "refuse" };

    /// <summary>A failed download at start leaves the cloud copy unknown: the local profile plays on, and nothing overwrites the cloud copy until it could be read.</summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_download_at_start_leaves_both_profiles_whole(string fault)
    {
        var device = SignedInDevice("player-1", coins: 300);
        var userId = CloudDevice.UserId;
        device.Stop();
        // The highest version this device had reached before the faulty run. A greater one in the
        // cloud would prove that the run uploaded something.
        var lastVersionBefore = (long)JObject.Parse(device.LocalProfileText)["Version"]!;

        // Reads alone are broken. Uploads would still get through, so a wrong overwrite shows up
        // in the stored file instead of being hidden by the fault.
        _services.Fault(fault, "GET");
        // The game's time-outs pass four times as fast as the wall clock: the 30 seconds a wait
        // may last cover 120 seconds of engine time.
        device.TimeScale = 4;
        device.Start(until: "[BootRunner] Main scene in");
        Assert.Equal(300, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
        // Takes the 300 coins to 301, a value that separates this run's local profile from the
        // copy in the cloud.
        MergeEngineServices.Resources.Add(ResourceType.Soft, 1, ResourceChangeReason.Cheats);
        Dravo.Profile.ProfileController.Instance.Save();
        if (fault == "refuse")
        {
            // The connectivity probe asks the same server: offline at start, so nothing is downloaded or uploaded.
            Assert.True(device.Logged("[FirebaseProfileManager] Complete") && !device.Logged("DownloadProfile"));
        }
        else
        {
            // Two failures are awaited: the download at the start and the one that follows the
            // save.
            device.StepUntilLogged("OnProfileDownloadFail", times: 2);
        }

        device.StepFrames(30);
        Assert.True((long)JObject.Parse(_services.StoredProfile(userId)!)["Version"]! <= lastVersionBefore, "a save of this run reached the cloud");
        Assert.Equal(301, Coins(JObject.Parse(device.LocalProfileText)));

        // Once the copy can be read again the next save compares and uploads. A save of the frames above may have
        // begun a download that still meets the fault; its failure would leave the next save pending: it ends first.
        device.StepUntil(() => device.Count("DownloadProfile") == device.Count("OnProfileDownloadFail"));
        _services.Fault("none");
        // The fault is lifted before the new probe, since the probe asks the same server. The save
        // waits for the account to be initialized, which a run that began offline has not reached
        // yet.
        Dravo.Tools.Internet.InternetConnectionChecker.CheckInternet();
        device.StepUntil(() => Dravo.FirebaseAuth.FirebaseAuthorizationManager.Instance.IsInitialized);
        device.SaveAndWaitForUpload();
        Assert.Equal(301, Coins(JObject.Parse(_services.StoredProfile(userId)!)));
    }

    [Fact]
    public void A_cloud_copy_that_is_not_a_profile_is_kept_aside_and_the_local_one_stays()
    {
        var device = SignedInDevice("player-1", coins: 300);
        var userId = CloudDevice.UserId;
        device.Stop();
        // Written after Stop has let the device's last uploads land, so none of them can replace
        // this text. It is valid JSON, but an array where a profile is an object.
        _services.StoreProfile(userId, "[\"not a profile\"]");

        device.Start(until: "[BootRunner] Main scene in");
        Assert.False(device.Logged("Profile conflict!"));
        Assert.Equal(300, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
        var kept = Directory.GetFiles(Path.Combine(device.Folder, "profile"), "cloud-profile.rejected-*.json");
        // Exactly one file must have been put aside, holding the rejected text unchanged.
        Assert.Equal("[\"not a profile\"]", File.ReadAllText(Assert.Single(kept)));
    }

    [Fact]
    public void Saves_faster_than_uploads_end_with_the_newest_text_in_the_cloud()
    {
        var device = SignedInDevice("player-1", coins: 1);
        var userId = CloudDevice.UserId;
        // The sign-in and its save have already logged uploads, so the checks below count from
        // these starting values.
        var uploads = device.Count("Uploading file to");
        var uploaded = device.Count("Uploaded by time");
        // Holds up one upload for a second, long enough for the loop to make its other saves while
        // the first is still under way.
        _services.Fault("delay", "POST", times: 1, delayMs: 1000);
        for (var coins = 2; coins <= 4; coins++)
        {
            MergeEngineServices.Resources.SetAmount(ResourceType.Soft, coins, ResourceChangeReason.Cheats);
            Dravo.Profile.ProfileController.Instance.Save();
        }

        // The first save's upload is held up; the two saves after it wait, and only the newest follows it.
        device.StepUntil(() => device.Count("Uploaded by time") >= uploaded + 2);
        // Two uploads for three saves: the first carries 2 coins and the second 4, while the state
        // with 3 coins is not sent on its own.
        Assert.Equal(uploads + 2, device.Count("Uploading file to"));
        var cloud = JObject.Parse(_services.StoredProfile(userId)!);
        Assert.Equal(4, Coins(cloud));
        Assert.Equal(CloudDevice.Profile.Version, (long)cloud["Version"]!);
    }

    [Fact]
    public void Signing_in_as_another_user_compares_with_that_users_copy_before_anything_is_uploaded()
    {
        var other = SignedInDevice("player-2", coins: 999);
        var otherId = CloudDevice.UserId;
        other.Stop();

        var device = SignedInDevice("player-1", coins: 5);
        // A new run brings a new log, so the check at the end is not affected by lines from the
        // earlier one.
        device.Start(until: "[BootRunner] Main scene in");
        AuthenticationManager.Instance.LogoutPlatform(AuthenticationPlatform.Facebook);
        device.StepFrames(5);
        device.SignIn(AuthenticationPlatform.Facebook, "player-2");
        device.StepUntil(() => WindowsManager.Instance.IsOpened<ProfilesConflictWindow>());
        Assert.Equal(otherId, CloudDevice.UserId);

        // While the player chooses, saves do not reach the other user's folder.
        Dravo.Profile.ProfileController.Instance.Save();
        device.StepFrames(30);
        Assert.False(device.Logged("Uploading file to Users/" + otherId), "this device uploaded to the other user's folder before the player chose");
    }

    [Fact]
    public void An_account_service_that_never_answers_does_not_hold_up_the_start()
    {
        var device = SignedInDevice("player-1", coins: 300);
        device.Stop();
        // This server gives no reply to a request. The device remembers its platform from the
        // first run, so the next start tries to sign in against it.
        using var silent = new LocalServer(_ => null);
        // The option takes host and port without a scheme, in the same form as the emulator's own
        // address.
        device.AuthHost = new Uri(silent.Url).Authority;
        // Lets a long sign-in time-out end soon: one of 60 engine seconds would take 3 on the
        // clock.
        device.TimeScale = 20;

        device.Start(until: "[BootRunner] Main scene in");
        Assert.Equal(1, device.Count("[BootRunner] Cloud profile in"));
        Assert.True(device.Logged("SignInWithCredentialAsync encountered an error: System.TimeoutException"));
        Assert.Equal(300, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
    }

    [Fact]
    public void Without_a_connection_the_sign_in_button_opens_the_no_internet_window()
    {
        var device = Device();
        device.Start(until: "[BootRunner] Main scene in");
        EventsController.Fire(new Game.Scripts.Events.GameEvents.UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        device.StepFrames(60);
        // Set after the boot, so the game started online and loses the connection just before the
        // button is tapped.
        _services.Fault("refuse");

        device.Tap("Sign in with Facebook");
        device.StepUntil(() => WindowsManager.Instance.IsOpened<NoInternetConnectionWindow>());
        Assert.False(device.Logged("Manual login"));
    }

    /// <summary>
    /// A missing step anywhere along the path gives 0 instead of an exception, so a profile without
    /// a stored amount counts as having no coins.
    /// </summary>
    private static int Coins(JObject profile) => (int?)profile["Profile"]?["Resources"]?["Amounts"]?["Soft"] ?? 0;

    /// <summary>
    /// Looks among the persistent objects before those of the active scene and throws when neither
    /// has the window, so callers wait until it is open or expect it to be.
    /// </summary>
    private static T Window<T>()
        where T : Component =>
        Scenes.PersistentScene.RootObjects.Concat(Scenes.ActiveScene.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<T>()).First();

    private CloudDevice Device()
    {
        var device = new CloudDevice(_services);
        _devices.Add(device);
        return device;
    }

    /// <summary>A device that signed in with Facebook as <paramref name="account"/> and saved <paramref name="coins"/> coins to the cloud.</summary>
    private CloudDevice SignedInDevice(string account, int coins, bool expectConflict = false)
    {
        var device = Device();
        device.Start(until: "[BootRunner] Main scene in");
        // Set before signing in, so the local profile already differs from an existing cloud copy
        // when the two are compared.
        MergeEngineServices.Resources.SetAmount(ResourceType.Soft, coins, ResourceChangeReason.Cheats);
        device.SignIn(AuthenticationPlatform.Facebook, account);
        if (expectConflict)
        {
            device.StepUntil(() => WindowsManager.Instance.IsOpened<ProfilesConflictWindow>());
            // Returns with the window still open and without asking for a save; the caller makes
            // the choice.
            return device;
        }

        // A new account has no stored copy, so its first download ends in a failure line. That is
        // the normal way on here, while a conflict would mean that the account was not empty.
        device.StepUntil(() => device.Logged("OnProfileDownloadFail") || device.Logged("Profile conflict!"));
        Assert.False(device.Logged("Profile conflict!"));
        device.SaveAndWaitForUpload();
        return device;
    }
}
