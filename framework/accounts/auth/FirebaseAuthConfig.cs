using Dravo.Tools.Singleton;

namespace Dravo.FirebaseAuth;

/// <summary>
/// How the cloud account service is reached ("Settings/FirebaseAuthConfig.json"). The API key is never part of the
/// code: it comes from this asset or, ahead of it, from the environment variable <see cref="ApiKeyVariable"/>.
/// With <see cref="emulatorHost"/> set ("127.0.0.1:9099") every request goes to a local authentication emulator.
/// </summary>
public sealed class FirebaseAuthConfig : ConfigSingleton<FirebaseAuthConfig>
{
    public const string ApiKeyVariable = "MERGE_PARK_FIREBASE_API_KEY";

    public string apiKey = string.Empty;

    public string emulatorHost = string.Empty;

    /// <summary>How long one request may take before it counts as failed.</summary>
    public float requestTimeoutSeconds = 10f;

    /// <summary>The key in force: the environment's, else the asset's.</summary>
    public string ApiKey => Environment.GetEnvironmentVariable(ApiKeyVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : apiKey;
}
