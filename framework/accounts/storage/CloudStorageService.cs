/*
 * Wraps each download or upload in Transfer, a coroutine that fetches an id token, runs one HTTP
 * attempt within the time left and decides whether to go round again. The exception type carries
 * that decision: a StorageException is final, while any other error of an attempt leads to a
 * retry. Download and Upload await without returning to the caller's context, so they must not
 * touch engine state; they hand back a value or throw, and Transfer reports to the caller. The
 * retry time is read when a request starts, so a later change does not affect one already running.
 */
using System.Collections;
using System.Globalization;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using Dravo.FirebaseAuth;
using Dravo.Tools;
using Dravo.Tools.Singleton;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Dravo.Firebase.Storage;

/// <summary>
/// Our client of the storage REST interface, one per run: an object is uploaded with a POST of its bytes and read
/// back with a GET and "alt=media", the signed-in user's id token in "Authorization: Firebase &lt;token&gt;".
/// A request that fails for a passing reason (no answer, a broken connection, 408, 429, 5xx) is tried again, with
/// growing pauses, until its retry time is used up; downloads use <see cref="MaxDownloadRetryTime"/>, uploads
/// <see cref="MaxOperationRetryTime"/>. These times hold for every later request until they are set again.
/// Outcomes arrive on the main thread, always after the starting call returned.
/// </summary>
public sealed class CloudStorageService : Singleton<CloudStorageService>
{
    /// <summary>
    /// Seconds. The pause doubles after each failed attempt: 0.5, 1, 2, 4, 8, and then stays at 8.
    /// </summary>
    private const double FirstRetryPause = 0.5;
    private const double LongestRetryPause = 8;

    private CloudStorageService()
    {
    }

    /// <summary>
    /// FirebaseStorageController.DownloadFile overwrites both limits with its own time-out, so
    /// these defaults hold only until the first download.
    /// </summary>
    public TimeSpan MaxDownloadRetryTime { get; set; } = TimeSpan.FromMinutes(10);

    public TimeSpan MaxOperationRetryTime { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>Replaces the platform's reachability state (tests take the device offline with it).</summary>
    public Func<bool>? NetworkReachable { get; set; }

    /// <summary>Whether the device can reach <paramref name="host"/>: always for a loopback address, else as the platform reports it.</summary>
    public bool IsNetworkReachable(Uri host)
    {
        // The replacement decides alone when set, even for a loopback host.
        if (NetworkReachable != null)
        {
            return NetworkReachable();
        }

        return host.IsLoopback || NetworkInterface.GetIsNetworkAvailable();
    }

    /// <summary>The reference of a bucket address ("gs://bucket/folder") on the service at <paramref name="host"/>; throws on a malformed one.</summary>
    public StorageReference GetReferenceFromUrl(string host, string url)
    {
        if (!Uri.TryCreate(host.EndsWith('/') ? host : host + "/", UriKind.Absolute, out var hostUri) || (hostUri.Scheme != Uri.UriSchemeHttps && hostUri.Scheme != Uri.UriSchemeHttp))
        {
            throw new ArgumentException("The storage host must be an http or https address: " + host, nameof(host));
        }

        const string scheme = "gs://";
        if (!url.StartsWith(scheme, StringComparison.Ordinal) || url.Length == scheme.Length)
        {
            throw new ArgumentException("The storage root must be a gs:// bucket address: " + url, nameof(url));
        }

        var rest = url[scheme.Length..];
        var slash = rest.IndexOf('/');
        var bucket = slash < 0 ? rest : rest[..slash];
        var folder = slash < 0 ? string.Empty : rest[(slash + 1)..].Trim('/');
        return new StorageReference(hostUri, bucket, folder);
    }

    /// <summary>Reads an object whole; one larger than <paramref name="maxSize"/> bytes fails with <see cref="StorageErrorCode.DownloadSizeExceeded"/>.</summary>
    public void GetBytes(StorageReference reference, long maxSize, Action<byte[]?, Exception?> done)
    {
        Start(
            Transfer(
                (token, cancel) => Download(reference, token, maxSize, cancel),
                MaxDownloadRetryTime,
                done),
            done);
    }

    /// <summary>Writes an object whole with the given metadata.</summary>
    public void PutBytes(StorageReference reference, byte[] bytes, MetadataChange metadata, Action<StorageMetadata?, Exception?> done)
    {
        Start(
            Transfer(
                (token, cancel) => Upload(reference, token, bytes, metadata.ContentType, cancel),
                MaxOperationRetryTime,
                done),
            done);
    }

    private static void Start<T>(IEnumerator routine, Action<T?, Exception?> done)
    {
        // Without a routine handle Transfer will report nothing, so the outcome is delivered here,
        // before the starting call returns.
        if (RoutineHost.Run(routine) == null)
        {
            done(default, new StorageException(StorageErrorCode.Cancelled, 0, "The application is ending"));
        }
    }

    /// <summary>
    /// Calls done once on each way out: token failure, success, final error or used-up time.
    /// </summary>
    private static IEnumerator Transfer<T>(Func<string?, CancellationToken, Task<T>> attempt, TimeSpan retryTime, Action<T?, Exception?> done)
        where T : class
    {
        // Fixed before the first token request, so tokens, attempts and pauses all draw on the
        // same time.
        var deadline = EngineTime.RealtimeSinceStartupAsDouble + retryTime.TotalSeconds;
        var pause = FirstRetryPause;
        Exception? last = null;
        while (true)
        {
            // Asked for again on every pass, since retries can go on for minutes and a token may
            // expire meanwhile.
            var token = new CloudCallResult<string?>();
            yield return CloudAuthService.Instance.FreshIdToken(token);
            if (token.Error != null)
            {
                // A token failure ends the request at once, without a retry.
                done(null, new StorageException(StorageErrorCode.Unauthorized, 0, "The signed-in user's token could not be had", token.Error));
                yield break;
            }

            // Measured again because fetching the token took time too; the attempt gets only what
            // is left.
            var remaining = deadline - EngineTime.RealtimeSinceStartupAsDouble;
            if (remaining <= 0)
            {
                break;
            }

            var result = new CloudCallResult<T>();
            yield return CloudCall.Wait(cancel => attempt(token.Value, cancel), remaining, result);
            if (result.Error == null)
            {
                done(result.Value, null);
                yield break;
            }

            last = result.Error;
            // Final answers such as 404 or 403, and objects that are too large, would fail the
            // same way again, so they skip the retry.
            if (last is StorageException)
            {
                done(null, last);
                yield break;
            }

            // The last pause is cut to the time left: with a pause of 4 s and 3 s to go it waits 3
            // s, and the next pass then finds the time used up.
            var wait = Math.Min(pause, deadline - EngineTime.RealtimeSinceStartupAsDouble);
            if (wait <= 0)
            {
                break;
            }

            yield return new WaitSeconds((float)wait, realtime: true);
            pause = Math.Min(pause * 2, LongestRetryPause);
        }

        // Keeps the last attempt's status, for example 503; it is 0 when that attempt got no
        // answer or when time ran out before any attempt.
        var status = last is RetryableStatusException retryable ? retryable.Status : 0;
        done(null, new StorageException(
            StorageErrorCode.RetryLimitExceeded,
            status,
            string.Format(CultureInfo.InvariantCulture, "The retry time of {0:0.###} s is used up", retryTime.TotalSeconds),
            last));
    }

    private static async Task<byte[]> Download(StorageReference reference, string? idToken, long maxSize, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, reference.MediaUri);
        Authorize(request, idToken);
        // Returns once the headers are in, so an object that is too large can be refused before
        // its body is read.
        using var response = await CloudHttp.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        ThrowOnFailure(response.StatusCode);
        // A reply without a length compares as false here and is caught by the count in the loop
        // below.
        if (response.Content.Headers.ContentLength > maxSize)
        {
            throw new StorageException(StorageErrorCode.DownloadSizeExceeded, (int)response.StatusCode, "The object is larger than " + maxSize + " bytes");
        }

        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Tested before the block is stored, so the copy never grows past maxSize. An object
            // of exactly maxSize bytes passes.
            if (copy.Length + read > maxSize)
            {
                throw new StorageException(StorageErrorCode.DownloadSizeExceeded, (int)response.StatusCode, "The object is larger than " + maxSize + " bytes");
            }

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }

    private static async Task<StorageMetadata> Upload(StorageReference reference, string? idToken, byte[] bytes, string contentType, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, reference.UploadUri);
        Authorize(request, idToken);
        request.Content = new ByteArrayContent(bytes);
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        using var response = await CloudHttp.Client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel).ConfigureAwait(false);
        ThrowOnFailure(response.StatusCode);
        var text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        var json = JObject.Parse(text);
        // A field missing from the reply falls back to what was sent, and a size that is missing
        // or not plain digits falls back to the number of bytes uploaded.
        return new StorageMetadata(
            (string?)json["name"] ?? reference.Path,
            (string?)json["bucket"] ?? reference.Bucket,
            long.TryParse((string?)json["size"], NumberStyles.None, CultureInfo.InvariantCulture, out var size) ? size : bytes.Length,
            (string?)json["contentType"] ?? contentType);
    }

    private static void Authorize(HttpRequestMessage request, string? idToken)
    {
        // Without a token the request goes out with no Authorization header, and the service
        // decides whether to allow it.
        if (!string.IsNullOrEmpty(idToken))
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Firebase " + idToken);
        }
    }

    /// <summary>
    /// Turns a status into the exception type that Transfer goes by; any 2xx returns normally.
    /// </summary>
    private static void ThrowOnFailure(HttpStatusCode status)
    {
        var code = (int)status;
        if (code is >= 200 and < 300)
        {
            return;
        }

        // Not a StorageException on purpose: that is what makes Transfer try again.
        if (code == 408 || code == 429 || code >= 500)
        {
            throw new RetryableStatusException(code);
        }

        // 404 has its own code because callers look for it in the error text to learn that no copy
        // exists. Other refusals, such as 400, become Unknown.
        throw code switch
        {
            404 => new StorageException(StorageErrorCode.ObjectNotFound, code, "Object does not exist at location"),
            401 or 403 => new StorageException(StorageErrorCode.Unauthorized, code, "User does not have permission to access this object"),
            _ => new StorageException(StorageErrorCode.Unknown, code, "The storage service refused the request"),
        };
    }
}
