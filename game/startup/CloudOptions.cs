using Dravo.BuildConfig;
using Dravo.Firebase.Storage;
using Dravo.FirebaseAuth;
using Dravo.Tools.Internet;

namespace Game.Scripts.Startup;

/// <summary>
/// The game's own command-line options, for playing with the cloud services on: <c>--cloud</c> switches them on,
/// <c>--auth-emulator HOST:PORT</c> and <c>--storage-host URL</c> point them at other local services than the
/// shipped settings name. With the storage on this machine, the connectivity probe asks that server, so the local
/// services count as the internet.
/// </summary>
public sealed class CloudOptions
{
    public const string Usage = "  --cloud            switch sign-in and cloud save on (see the README)" + "\n"
        + "  --auth-emulator HOST:PORT   the authentication emulator to use with --cloud" + "\n"
        + "  --storage-host URL          the storage server to use with --cloud";

    public bool IsOn { get; private init; }

    public string? AuthEmulatorHost { get; private init; }

    public string? StorageHost { get; private init; }

    /// <summary>Takes this class's options out of <paramref name="args"/> and returns the rest; null with <paramref name="error"/> on a malformed one.</summary>
    public static CloudOptions? Take(IReadOnlyList<string> args, out List<string> rest, out string? error)
    {
        rest = new List<string>();
        error = null;
        var on = false;
        string? auth = null;
        string? storage = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--cloud":
                    on = true;
                    break;
                case "--auth-emulator" or "--storage-host":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        error = $"Option '{args[i]}' needs a value.";
                        return null;
                    }

                    if (args[i] == "--auth-emulator")
                    {
                        auth = args[++i];
                    }
                    else if (Uri.TryCreate(args[i + 1], UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                    {
                        storage = args[++i];
                    }
                    else
                    {
                        error = $"--storage-host needs an http or https address, not '{args[i + 1]}'.";
                        return null;
                    }

                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }

        return new CloudOptions { IsOn = on, AuthEmulatorHost = auth, StorageHost = storage };
    }

    /// <summary>Sets the run's settings; called once the engine runs, before the first scene.</summary>
    public void Apply()
    {
        if (!IsOn || ProjectConfig.Instance is not { } project)
        {
            return;
        }

        project.isFirebaseActive = true;
        if (AuthEmulatorHost != null && FirebaseAuthConfig.Instance is { } auth)
        {
            auth.emulatorHost = AuthEmulatorHost;
        }

        if (FirebaseStorageConfig.Instance is { } storage)
        {
            storage.storageHost = StorageHost ?? storage.storageHost;
            if (Uri.TryCreate(storage.storageHost, UriKind.Absolute, out var host) && host.IsLoopback)
            {
                InternetConfig.Current.pingUrl = new Uri(host, "/").AbsoluteUri;
            }
        }
    }
}
