using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.Profile;

/// <summary>
/// The two profile files in the folder it is given: "profile.json" and "backup.json", identical after a good save.
/// Each is replaced atomically (temporary file, flush, rename), the main file first, so a crash at any moment leaves
/// every file holding a whole save. A file that cannot be used is moved aside ("profile.json.corrupt-TIME") before
/// anything replaces it, and so is the raw JSON of a section that cannot be converted
/// ("SECTION.section.corrupt-TIME.json"), so no saved data is silently lost. Nothing here throws.
/// </summary>
public sealed class ProfileFiles
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object _logSender;

    /// <param name="folder">The folder of the two files; created by the first write.</param>
    /// <param name="logSender">Sender of the error lines.</param>
    public ProfileFiles(string folder, object? logSender = null)
    {
        Folder = folder;
        MainPath = Path.Combine(folder, ProfileController.MainProfileFileName);
        BackupPath = Path.Combine(folder, ProfileController.BackupProfileFileName);
        _logSender = logSender ?? this;
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    /// <summary>
    /// Removes the temporary files of interrupted writes. A folder that is there but cannot be listed is reported
    /// (its files may still be readable); false then.
    /// </summary>
    public bool CleanLeftovers()
    {
        try
        {
            if (File.Exists(Folder))
            {
                Log.Error(_logSender, "Profile folder " + Folder + " is a file; the profile cannot be read or saved there");
                return false;
            }

            AtomicFile.CleanLeftovers(Folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(_logSender, string.Format("Profile folder {0} cannot be read: {1}", Folder, exception.Message));
            return false;
        }
    }

    /// <summary>
    /// Reads a file as UTF-8 text (a leading byte-order mark is skipped). A file that cannot be read, or whose
    /// bytes are not UTF-8, is logged and gives false.
    /// </summary>
    public bool TryReadText(string path, [NotNullWhen(true)] out string? text)
    {
        text = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(_logSender, string.Format("Reading profile file error: {0}", exception));
            return false;
        }

        var mark = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(mark) ? mark.Length : 0;
        try
        {
            text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
            return true;
        }
        catch (DecoderFallbackException)
        {
            Log.Error(_logSender, "Profile file " + path + " is not UTF-8 text");
            return false;
        }
    }

    /// <summary>
    /// Replaces the main file, then the backup, each atomically and each even when the other failed: a main file
    /// that cannot be written keeps its previous save, and the backup still receives the new one.
    /// </summary>
    public bool Write(string text, out Exception? mainError, out Exception? backupError)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        mainError = TryWrite(MainPath, bytes);
        backupError = TryWrite(BackupPath, bytes);
        return mainError == null && backupError == null;
    }

    /// <summary>Moves an unusable profile file out of the way so that the next save cannot overwrite what it holds.</summary>
    public void KeepAside(string path)
    {
        try
        {
            if (new FileInfo(path).Length == 0)
            {
                return;
            }

            var target = AsideFilePath(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-" + Stamp(), string.Empty);
            File.Move(path, target);
            Log.Error(_logSender, "Unusable profile file kept aside as " + target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(_logSender, string.Format("Unusable profile file {0} could not be kept aside: {1}", path, exception));
        }
    }

    /// <summary>Writes the raw JSON of a section that is about to be replaced by defaults next to the profile files.</summary>
    public void KeepSectionAside(string key, JToken raw)
    {
        var safeKey = new string(key.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray());
        try
        {
            var target = AsideFilePath(Folder, safeKey + ".section.corrupt-" + Stamp(), ".json");
            AtomicFile.WriteAllText(target, raw.ToString(Formatting.None));
            Log.Error(_logSender, "Section " + key + " could not be used; its JSON is kept as " + target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(_logSender, string.Format("Section {0} could not be kept aside: {1}", key, exception));
        }
    }

    /// <summary>Writes a copy that must not be used (an unusable cloud copy) next to the profile files, so nothing of it is lost.</summary>
    public void KeepCopyAside(string stem, byte[] bytes)
    {
        try
        {
            var target = AsideFilePath(Folder, stem + ".rejected-" + Stamp(), ".json");
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllBytes(target, bytes);
            Log.Error(_logSender, "An unusable " + stem + " is kept as " + target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(_logSender, string.Format("An unusable {0} could not be kept aside: {1}", stem, exception));
        }
    }

    private static Exception? TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    private static string Stamp() => EngineTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);

    private static string AsideFilePath(string directory, string stem, string extension)
    {
        var path = Path.Combine(directory, stem + extension);
        for (var i = 1; File.Exists(path); i++)
        {
            path = Path.Combine(directory, stem + "-" + i + extension);
        }

        return path;
    }
}
