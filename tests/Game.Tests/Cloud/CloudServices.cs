/*
 * Starts and controls two Node processes for the cloud tests, the authentication emulator and the
 * storage server, and keeps their files in a temporary folder. The constructor starts both and
 * stores a failure instead of throwing; Reset, which the test classes call first, then turns it
 * into a failed assertion. Between tests Reset clears faults, accounts and stored objects.
 * Profiles are read and written directly in the storage server's folder, while faults are sent to
 * its control address. Dispose ends the processes before it removes the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Cloud;

/// <summary>
/// The real cloud parts for a test collection: the authentication emulator of firebase-tools (services/cloud, as
/// `npm ci` installs it) and our storage server, each on free loopback ports in a folder of its own, ended by
/// process id when the collection is done. When either cannot start, every test of the collection fails saying why.
/// </summary>
public sealed class CloudServices : IDisposable
{
    public const string Project = "demo-merge-park";
    public const string Bucket = "demo-merge-park.appspot.com";

    /// <summary>
    /// Applies to each service separately, so starting both can take up to twice this long.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private readonly TempFolder _folder = new("cloud-services");
    private readonly List<Process> _processes = new();
    /// <summary>
    /// Appended to by the callbacks that read process output and read by the constructor on
    /// failure, hence the lock around each access.
    /// </summary>
    private readonly StringBuilder _output = new();
    private readonly string? _startError;

    public CloudServices()
    {
        try
        {
            var services = Path.Combine(RepoRoot(), "services", "cloud");
            var firebase = Path.Combine(services, "node_modules", "firebase-tools", "lib", "bin", "firebase.js");
            // Checked before anything is started, so a missing installation is reported with its
            // remedy rather than as a process that ended early.
            if (!File.Exists(firebase))
            {
                throw new InvalidOperationException("firebase-tools is not installed: run `npm ci` in services/cloud (.ci/run does)");
            }

            StartStorage(services);
            StartEmulator(firebase);
        }
        catch (Exception exception)
        {
            // Catching here lets the fixture be constructed, so its Dispose can still end a
            // storage server that was running when the emulator failed. The collected output is
            // added as the likely explanation.
            _startError = exception.Message + "\n" + Output;
        }
    }

    /// <summary>
    /// Host and port without a scheme, as the emulator option expects; StorageHost is a full
    /// address ending in a slash.
    /// </summary>
    public string AuthHost { get; private set; } = string.Empty;

    public string StorageHost { get; private set; } = string.Empty;

    public string StorageFolder => _folder["storage"];

    private string ControlAddress { get; set; } = string.Empty;

    private string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Fails the calling test when the services did not start.</summary>
    public void EnsureRunning()
    {
        Assert.True(_startError == null, "The cloud services could not be started: " + _startError);
    }

    /// <summary>A clean slate for the next test: no accounts, no stored objects, no faults.</summary>
    public void Reset()
    {
        EnsureRunning();
        // Faults go first, so that one left by an earlier test cannot affect requests of the next.
        Fault("none");
        using var cleared = Http.DeleteAsync("http://" + AuthHost + "/emulator/v1/projects/" + Project + "/accounts").GetAwaiter().GetResult();
        Assert.True(cleared.IsSuccessStatusCode, "The emulator's accounts could not be cleared");
        var objects = Path.Combine(StorageFolder, Bucket);
        // The bucket's folder does not exist until something has been stored, and deleting a
        // missing folder would throw.
        if (Directory.Exists(objects))
        {
            Directory.Delete(objects, recursive: true);
        }
    }

    /// <summary>Makes the storage server meet the next <paramref name="times"/> requests (all with null) with a fault.</summary>
    public void Fault(string fault, string method = "*", int? times = null, int delayMs = 60000)
    {
        var body = new JObject { ["fault"] = fault, ["method"] = method, ["delayMs"] = delayMs };
        // The count is left out of the request when null, which leaves the fault in force until
        // another call replaces it.
        if (times is { } count)
        {
            body["times"] = count;
        }

        using var response = Http.PostAsync(ControlAddress, new StringContent(body.ToString(), Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        Assert.True(response.IsSuccessStatusCode, "The storage server refused the fault " + fault);
    }

    /// <summary>The stored copy of a user's profile, or null when there is none.</summary>
    public string? StoredProfile(string userId)
    {
        // An object is one flat file, because escaping turns the slashes into %2F:
        // "Users/abc/profile.json" is stored as "Users%2Fabc%2Fprofile.json". Reading and writing
        // must use the same escaping to meet in the same file.
        var file = Path.Combine(StorageFolder, Bucket, Uri.EscapeDataString("Users/" + userId + "/profile.json"));
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public void StoreProfile(string userId, string text) => Store("Users/" + userId + "/profile.json", text);

    /// <summary>Publishes the remote-configuration document the desktop game downloads.</summary>
    public void StoreRemoteConfig(string text) => Store("RemoteConfig/RemoteConfig_Editor.json", text);

    private void Store(string name, string text)
    {
        var file = Path.Combine(StorageFolder, Bucket, Uri.EscapeDataString(name));
        // Reset may have deleted the bucket's folder, so it is created again when needed.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        // The object's description lies beside it under the same name plus ".meta". Its size is in
        // UTF-8 bytes, not characters: "ü" counts as 2.
        File.WriteAllText(file + ".meta", new JObject { ["contentType"] = "application/json", ["size"] = Encoding.UTF8.GetByteCount(text), ["generation"] = 1, ["updated"] = "2026-01-01T00:00:00Z" }.ToString());
    }

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            try
            {
                // A process can end between this check and Kill, which then throws
                // InvalidOperationException. Swallowing it lets the loop go on to the other
                // process.
                if (!process.HasExited)
                {
                    process.Kill(entireProcessTree: true);
                    // Waits, for ten seconds at most, so that files the process held open are
                    // released before the folder is deleted.
                    process.WaitForExit(10000);
                }
            }
            catch (InvalidOperationException)
            {
            }

            process.Dispose();
        }

        _folder.Dispose();
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder to the first one that holds the solution file, so
        // the tests do not depend on the current directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The listener is stopped before returning, so
        // that the emulator can bind the number itself.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static bool Accepts(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private Process Start(string file, string workingDirectory, params string[] arguments)
    {
        // Standard input stays open while this process lives: a server that watches it ends with a test run that died.
        var start = new ProcessStartInfo(file) { WorkingDirectory = workingDirectory, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + file);
        // Registered as soon as it runs, so Dispose ends it even if a later step of the start
        // throws.
        _processes.Add(process);
        return process;
    }

    private void Keep(string? line)
    {
        // A null line marks the end of the stream and carries no text.
        if (line != null)
        {
            lock (_output)
            {
                _output.AppendLine(line);
            }
        }
    }

    private void StartStorage(string services)
    {
        // With port 0 for both listeners the server chooses its own ports and has to report them,
        // which it does in its first output line.
        var process = Start("node", services, Path.Combine(services, "storage-server.mjs"), "--port", "0", "--control-port", "0", "--root", StorageFolder, "--project", Project, "--exit-with-stdin", "yes");
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginErrorReadLine();
        var first = process.StandardOutput.ReadLineAsync();
        // Fails when the line does not come in time, and also when the output closes without one,
        // as it does if the server exits at once.
        if (!first.Wait(StartTimeout) || first.Result is not { } line)
        {
            throw new InvalidOperationException("The storage server did not say where it listens");
        }

        // A line such as {"storage":5001,"control":5002} gives port 5001 for objects and port 5002
        // with the path /faults for control.
        var ports = JObject.Parse(line);
        StorageHost = "http://127.0.0.1:" + (int)ports["storage"]! + "/";
        ControlAddress = "http://127.0.0.1:" + (int)ports["control"]! + "/faults";
    }

    private void StartEmulator(string firebase)
    {
        // Unlike the storage server, the emulator is told its ports in a configuration file, so
        // they have to be picked before it starts. The hub and the logging service get ports of
        // their own as well, to keep clear of another emulator on the same machine.
        var auth = FreePort();
        var config = new JObject
        {
            ["emulators"] = new JObject
            {
                ["auth"] = new JObject { ["host"] = "127.0.0.1", ["port"] = auth },
                ["hub"] = new JObject { ["host"] = "127.0.0.1", ["port"] = FreePort() },
                ["logging"] = new JObject { ["host"] = "127.0.0.1", ["port"] = FreePort() },
                ["ui"] = new JObject { ["enabled"] = false },
            },
        };
        var folder = _folder["emulator"];
        Directory.CreateDirectory(folder);
        // Written to the folder the process starts in, where the tool looks for firebase.json.
        File.WriteAllText(Path.Combine(folder, "firebase.json"), config.ToString());
        var process = Start("node", folder, firebase, "emulators:start", "--only", "auth", "--project", Project);
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        // Both streams are read all the time; a full pipe that nobody empties would block the
        // emulator.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        // An accepted connection is the sign of readiness. Checking HasExited as well ends the
        // wait early when the process has died, instead of using up the whole time-out.
        while (!Accepts(auth))
        {
            if (process.HasExited || waited.Elapsed > StartTimeout)
            {
                throw new InvalidOperationException("The authentication emulator did not start");
            }

            Thread.Sleep(100);
        }

        AuthHost = "127.0.0.1:" + auth;
    }
}
