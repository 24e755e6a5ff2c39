using System.Collections;
using System.Globalization;
using System.Net.Http;
using System.Text;
using Dravo.Firebase;
using Dravo.Tools;
using Dravo.Tools.Singleton;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.FirebaseAuth;

/// <summary>
/// Our client of the account service's REST interface (Identity Toolkit), one per run: sign-in and linking with a
/// platform's credential ("accounts:signInWithIdp"), the linked methods ("accounts:lookup"), token refresh, and a
/// sign-out that forgets the user. The API key travels in a header, never in an address, so no error text carries
/// it; tokens are never logged. Pointed at the emulator (<see cref="FirebaseAuthConfig.emulatorHost"/>) it talks to
/// that instead of the real service. Outcomes arrive on the main thread, after the starting call returned.
/// </summary>
public sealed class CloudAuthService : Singleton<CloudAuthService>
{
    /// <summary>A token this close to running out is refreshed before use.</summary>
    private const double RefreshMarginSeconds = 300;

    private CloudAuthService()
    {
    }

    public CloudUser? CurrentUser { get; private set; }

    /// <summary>Signs in with a platform's credential; the account is created on first use.</summary>
    public void SignInWithCredential(AuthCredential credential, Action<CloudUser?, Exception?> done) => Run(SignInWithIdp(credential, null, done), done);

    /// <summary>Links a platform's credential to the current user.</summary>
    public void LinkWithCredential(AuthCredential credential, Action<CloudUser?, Exception?> done)
    {
        if (CurrentUser == null)
        {
            Run(Fail(done, new InvalidOperationException("No user is signed in")), done);
            return;
        }

        Run(SignInWithIdp(credential, CurrentUser, done), done);
    }

    /// <summary>Forgets the current user on this device (the account stays).</summary>
    public void SignOut() => CurrentUser = null;

    /// <summary>The current user's id token, refreshed first when it runs out soon; null with nobody signed in.</summary>
    internal IEnumerator FreshIdToken(CloudCallResult<string?> result)
    {
        var user = CurrentUser;
        if (user == null)
        {
            yield break;
        }

        if (EngineTime.RealtimeSinceStartupAsDouble < user.IdTokenExpiresAt - RefreshMarginSeconds)
        {
            result.Value = user.IdToken;
            yield break;
        }

        var config = Config();
        var refreshed = new CloudCallResult<JObject>();
        yield return CloudCall.Wait(cancel => RefreshToken(config, user.RefreshToken, cancel), config.requestTimeoutSeconds, refreshed);
        if (refreshed.Error != null)
        {
            result.Error = refreshed.Error;
            yield break;
        }

        var json = refreshed.Value!;
        user.IdToken = (string?)json["id_token"] ?? string.Empty;
        user.RefreshToken = (string?)json["refresh_token"] ?? user.RefreshToken;
        user.IdTokenExpiresAt = ExpiryOf((string?)json["expires_in"]);
        result.Value = user.IdToken;
    }

    private static FirebaseAuthConfig Config() => FirebaseAuthConfig.Instance ?? new FirebaseAuthConfig();

    private static double ExpiryOf(string? expiresIn) =>
        EngineTime.RealtimeSinceStartupAsDouble
        + (double.TryParse(expiresIn, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 3600);

    private static (Uri Accounts, Uri Token) Endpoints(FirebaseAuthConfig config)
    {
        if (string.IsNullOrEmpty(config.emulatorHost))
        {
            return (new Uri("https://identitytoolkit.googleapis.com/v1/"), new Uri("https://securetoken.googleapis.com/v1/token"));
        }

        if (!Uri.TryCreate("http://" + config.emulatorHost + "/", UriKind.Absolute, out var host) || host.AbsolutePath != "/" || host.Host.Length == 0)
        {
            throw new ArgumentException("The emulator host must be HOST:PORT, not " + config.emulatorHost);
        }

        return (new Uri(host, "identitytoolkit.googleapis.com/v1/"), new Uri(host, "securetoken.googleapis.com/v1/token"));
    }

    /// <summary>The key sent: the configured one, or for an emulator that has none a stand-in (the emulator only checks that there is one).</summary>
    private static string KeyOf(FirebaseAuthConfig config) =>
        config.ApiKey is { Length: > 0 } key ? key : string.IsNullOrEmpty(config.emulatorHost) ? string.Empty : "emulator";

    private static IEnumerator Fail(Action<CloudUser?, Exception?> done, Exception error)
    {
        yield return null;
        done(null, error);
    }

    private static void Run(IEnumerator routine, Action<CloudUser?, Exception?> done)
    {
        if (RoutineHost.Run(routine) == null)
        {
            done(null, new OperationCanceledException("The application is ending"));
        }
    }

    private static async Task<JObject> Post(Uri address, string apiKey, HttpContent content, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        if (apiKey.Length > 0)
        {
            request.Headers.TryAddWithoutValidation("X-Goog-Api-Key", apiKey);
        }

        using var response = await CloudHttp.Client.SendAsync(request, cancel).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        JObject? json = null;
        try
        {
            json = JObject.Parse(text);
        }
        catch (JsonException)
        {
            // An answer that is not JSON is reported by its status below.
        }

        if (!response.IsSuccessStatusCode || json == null)
        {
            var reason = (string?)json?["error"]?["message"] ?? "UNEXPECTED_ANSWER";
            throw new CloudAuthException((int)response.StatusCode, reason);
        }

        return json;
    }

    private static Task<JObject> RefreshToken(FirebaseAuthConfig config, string refreshToken, CancellationToken cancel)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["grant_type"] = "refresh_token", ["refresh_token"] = refreshToken });
        return Post(Endpoints(config).Token, KeyOf(config), form, cancel);
    }

    private static HttpContent JsonBody(JObject body) => new StringContent(body.ToString(Formatting.None), Encoding.UTF8, "application/json");

    /// <summary>The form the service reads the platform's credential from. The emulator accepts only unsigned id tokens, so every kind goes to it as one.</summary>
    private static string PostBody(AuthCredential credential, bool toEmulator)
    {
        var name = toEmulator ? "id_token" : credential.Kind switch
        {
            AuthCredentialKind.AccessToken => "access_token",
            AuthCredentialKind.IdToken => "id_token",
            _ => "code",
        };
        return name + "=" + Uri.EscapeDataString(credential.Secret) + "&providerId=" + Uri.EscapeDataString(credential.Provider);
    }

    private IEnumerator SignInWithIdp(AuthCredential credential, CloudUser? linkTo, Action<CloudUser?, Exception?> done)
    {
        var config = Config();
        var body = new JObject
        {
            ["postBody"] = PostBody(credential, !string.IsNullOrEmpty(config.emulatorHost)),
            ["requestUri"] = "http://localhost",
            ["returnSecureToken"] = true,
        };
        if (linkTo != null)
        {
            var token = new CloudCallResult<string?>();
            yield return FreshIdToken(token);
            if (token.Error != null)
            {
                done(null, token.Error);
                yield break;
            }

            body["idToken"] = token.Value;
        }

        var answer = new CloudCallResult<JObject>();
        yield return CloudCall.Wait(cancel => SignInAndLookUp(config, body, cancel), config.requestTimeoutSeconds, answer);
        if (answer.Error != null)
        {
            done(null, answer.Error);
            yield break;
        }

        var json = answer.Value!;
        var userId = (string?)json["localId"] ?? string.Empty;
        if (linkTo != null && linkTo.UserId != userId)
        {
            done(null, new CloudAuthException(200, "LINKED_TO_ANOTHER_USER"));
            yield break;
        }

        var user = linkTo ?? new CloudUser(userId);
        user.IdToken = (string?)json["idToken"] ?? string.Empty;
        user.RefreshToken = (string?)json["refreshToken"] ?? user.RefreshToken;
        user.IdTokenExpiresAt = ExpiryOf((string?)json["expiresIn"]);
        user.ProviderIds = (json["providerIds"] as JArray)?.Select(p => (string?)p ?? string.Empty).ToArray() ?? Array.Empty<string>();
        CurrentUser = user;
        done(user, null);
    }

    /// <summary>Signs in (or links), then reads the account's linked methods with the new token.</summary>
    private static async Task<JObject> SignInAndLookUp(FirebaseAuthConfig config, JObject body, CancellationToken cancel)
    {
        var endpoints = Endpoints(config);
        var key = KeyOf(config);
        var signedIn = await Post(new Uri(endpoints.Accounts, "./accounts:signInWithIdp"), key, JsonBody(body), cancel).ConfigureAwait(false);
        var lookup = await Post(new Uri(endpoints.Accounts, "./accounts:lookup"), key, JsonBody(new JObject { ["idToken"] = signedIn["idToken"] }), cancel).ConfigureAwait(false);
        var providers = (lookup["users"] as JArray)?.FirstOrDefault()?["providerUserInfo"] as JArray;
        signedIn["providerIds"] = new JArray(providers?.Select(p => (string?)p["providerId"]).OfType<string>().ToArray<object>() ?? Array.Empty<object>());
        return signedIn;
    }
}
