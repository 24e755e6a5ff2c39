/*
 * Checks uploads and downloads made through the storage controller against the storage server that
 * the shared CloudServices fixture holds. The constructor resets that server, starts a headless
 * host, signs a user in and only then initializes the controller, so a test begins with a known
 * user id and can build paths in that user's folder. A test starts a call, then steps the host
 * until a callback has filled a captured local, because results arrive while the host runs.
 * Download packs that pattern into one call and returns the outcome as text.
 */
using System.Text;
using Dravo.Firebase.Storage;
using Dravo.FirebaseAuth;
using GameEngine;
using Services.Social;

namespace Game.Tests.Cloud;

/// <summary>The cloud-storage gateway against the storage server: offline, limits, retry times, rules and injected faults.</summary>
[Collection(CloudCollection.Name)]
public sealed class CloudStorageTests : IDisposable
{
    private readonly CloudServices _services;
    private readonly HeadlessHost _host;
    private readonly string _userId;

    /// <summary>
    /// xUnit builds a new instance for each test while the fixture is shared by the collection, so
    /// the server is reset here before anything else uses it.
    /// </summary>
    public CloudStorageTests(CloudServices services)
    {
        _services = services;
        _services.Reset();
        _host = new HeadlessHost();
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        FirebaseAuthConfig.Instance!.emulatorHost = services.AuthHost;
        CloudUser? user = null;
        Exception? error = null;
        CloudAuthService.Instance.SignInWithCredential(AuthCredential.Facebook(StandInAccount.TokenFor("fb", "storage")), (signedIn, failure) => (user, error) = (signedIn, failure));
        // Either callback value ends the wait, so a refused sign-in is reported with its error
        // below instead of running into the host's limit.
        _host.StepUntil(() => user != null || error != null);
        Assert.True(user != null, "No sign-in: " + error);
        _userId = user!.UserId;
        Controller.Initialize(new FirebaseStorageConfig { storageRootUrl = "gs://" + CloudServices.Bucket, storageHost = services.StorageHost });
    }

    private static FirebaseStorageController Controller => FirebaseStorageController.Instance;

    /// <summary>
    /// Lies in the signed-in user's own folder, so it depends on _userId and can be read only after
    /// the constructor's sign-in.
    /// </summary>
    private string OwnPath => "Users/" + _userId + "/profile.json";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Offline_fails_inside_the_call_with_one_error_and_sends_nothing()
    {
        CloudStorageService.Instance.NetworkReachable = () => false;
        string? failure = null;
        var completed = false;
        Controller.DownloadFile(OwnPath, _ => completed = true, error => failure = error, 10000);

        // No frame has been stepped since the call, so the error must have been delivered inside
        // DownloadFile itself.
        Assert.Equal("Network not reachable", failure);
        // The failure handler is null, so this upload's error shows only in the log; it is the
        // second of the two error lines counted below.
        Controller.UploadFile(OwnPath, new byte[] { 1 }, new MetadataChange(), () => completed = true, null);
        // Ten frames give a request that was sent by mistake a chance to complete before its
        // absence is checked.
        _host.StepFrames(10);
        Assert.False(completed);
        Assert.Equal(2, _host.LogLines.Count(l => l.Level == LogLevel.Error && l.Message.EndsWith("Network not reachable", StringComparison.Ordinal)));
        Assert.Null(_services.StoredProfile(_userId));
    }

    [Fact]
    public void An_upload_is_stored_and_read_back_and_the_download_time_out_becomes_the_retry_time_of_later_uploads()
    {
        var text = "{\"Profile\":{},\"Version\":3}";
        var uploaded = false;
        Controller.UploadFile(OwnPath, Encoding.UTF8.GetBytes(text), new MetadataChange { ContentType = "application/json" }, () => uploaded = true, null);
        Assert.False(uploaded);
        _host.StepUntil(() => uploaded);
        // The text is plain ASCII, so its 26 characters are also its 26 bytes and text.Length
        // matches the logged size.
        Assert.Contains(_host.LogLines, l => l.Message.StartsWith("[FirebaseStorageController] Uploaded by time: ", StringComparison.Ordinal) && l.Message.EndsWith(", size: " + text.Length, StringComparison.Ordinal));
        Assert.Equal(text, _services.StoredProfile(_userId));

        byte[]? read = null;
        Controller.DownloadFile(OwnPath, bytes => read = bytes, null, 10000);
        _host.StepUntil(() => read != null);
        Assert.Equal(text, Encoding.UTF8.GetString(read!));
        // The 10000 milliseconds given to DownloadFile have become the ten-second retry time on
        // the service that uploads use too.
        Assert.Equal(TimeSpan.FromSeconds(10), CloudStorageService.Instance.MaxOperationRetryTime);

        // Null handlers: the outcome is only logged.
        Controller.DownloadFile("Users/" + _userId + "/missing.json", null, null, 10000);
        _host.StepUntil(() => _host.LogLines.Any(l => l.Message.Contains("File download error", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_object_over_two_mebibytes_is_not_delivered()
    {
        var uploaded = false;
        // One byte over the limit is the smallest size that must fail. The upload itself succeeds;
        // the limit is met on the way down.
        Controller.UploadFile(OwnPath, new byte[FirebaseStorageController.MaxAllowedFileSize + 1], new MetadataChange(), () => uploaded = true, null);
        _host.StepUntil(() => uploaded);

        string? failure = null;
        // A null error is turned into the word "null", so the wait below still ends and the code
        // check then fails with a readable value.
        Controller.DownloadFile(OwnPath, _ => Assert.Fail("delivered"), error => failure = error ?? "null", 10000);
        _host.StepUntil(() => failure != null);
        Assert.Contains("(" + StorageErrorCode.DownloadSizeExceeded, failure);
    }

    [Fact]
    public void Another_users_folder_is_refused_and_remote_config_is_readable_by_anyone()
    {
        Assert.Contains("(" + StorageErrorCode.Unauthorized, Download("Users/someone-else/profile.json"));
        CloudAuthService.Instance.SignOut();
        // Signed out, the answer is that the object is missing, not that access is refused: the
        // rules let the read through and there was just no document.
        Assert.Contains("(" + StorageErrorCode.ObjectNotFound, Download("RemoteConfig/RemoteConfig_Editor.json"));
    }

    /// <summary>
    /// Each row holds the fault, how many times it is applied and the expected error code. A null
    /// code means the download must succeed, as with "500" and a count of 2; with no count the same
    /// fault outlasts the retry time.
    /// </summary>
    public static TheoryData<string, int?, string?> Faults => new()
    {
        // A missing object and a refusal are final at once; passing faults are tried again within the retry time.
        { "404", null, nameof(StorageErrorCode.ObjectNotFound) },
        { "403", null, nameof(StorageErrorCode.Unauthorized) },
        { "500", 2, null },
        { "truncate", 1, null },
        { "500", null, nameof(StorageErrorCode.RetryLimitExceeded) },
        { "truncate", null, nameof(StorageErrorCode.RetryLimitExceeded) },
        { "delay", null, nameof(StorageErrorCode.RetryLimitExceeded) },
        { "refuse", null, nameof(StorageErrorCode.RetryLimitExceeded) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_download_meets_a_fault(string fault, int? times, string? expectedCode)
    {
        var uploaded = false;
        Controller.UploadFile(OwnPath, Encoding.UTF8.GetBytes("{\"Profile\":{},\"Version\":1}"), new MetadataChange(), () => uploaded = true, null);
        _host.StepUntil(() => uploaded);
        // Set after the upload has finished and for GET only, so the object exists and just the
        // download meets the fault.
        _services.Fault(fault, "GET", times);

        // Two seconds keep the rows that use up their retry time short, and far below the
        // thirty-second guard in Download.
        var outcome = Download(OwnPath, timeoutMs: 2000);
        if (expectedCode == null)
        {
            Assert.True(outcome == "delivered", outcome);
        }
        else
        {
            Assert.True(outcome.Contains("(" + expectedCode, StringComparison.Ordinal), outcome);
        }
    }

    /// <summary>Downloads and steps until the outcome ("delivered" or the failure text), the engine's real time following the wall clock as in a window.</summary>
    private string Download(string path, int timeoutMs = 10000)
    {
        string? outcome = null;
        Controller.DownloadFile(path, _ => outcome = "delivered", error => outcome = error ?? "null", timeoutMs);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (outcome == null)
        {
            // Ends the loop if no callback comes. Thirty seconds leave room for the default
            // time-out of ten.
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(30), "No outcome of the download");
            var now = wall.Elapsed;
            // Game time advances by the fixed default, real time by what the last round truly
            // took: a round of 3 ms adds 0.003 seconds. Retry times therefore run out at
            // wall-clock speed, however fast the loop spins.
            _host.Step(HeadlessHost.DefaultDelta, (now - last).TotalSeconds);
            last = now;
            Thread.Yield();
        }

        return outcome;
    }
}
