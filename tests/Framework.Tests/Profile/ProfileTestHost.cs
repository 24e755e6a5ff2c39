/*
 * Starts a headless engine and a log capture for one profile test, and reads and writes the
 * profile files where ProfileController says they are. The paths are asked for on each access and
 * not stored here. Disposing this object ends the capture first and the engine after it.
 */
using Dravo.Profile;
using GameEngine;

namespace Framework.Tests.Profile;

/// <summary>A fresh engine in its own data folder with log capture; the controller of that engine.</summary>
internal sealed class ProfileTestHost : IDisposable
{
    public ProfileTestHost(string? dataPath = null, DateTimeOffset? wallClockStart = null)
    {
        Host = new HeadlessHost(dataPath, wallClockStart);
        Log = new LogCapture();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public ProfileController Controller => ProfileController.Instance;

    public string MainPath => ProfileController.GetMainProfileFilePath();

    public string BackupPath => ProfileController.GetBackupProfileFilePath();

    public string Directory => ProfileController.GetProfileDirectory();

    public void WriteMain(string text) => WriteFile(MainPath, text);

    public void WriteBackup(string text) => WriteFile(BackupPath, text);

    /// <summary>
    /// A folder that does not exist yet gives an empty array. The ordinal sort gives tests a fixed
    /// order, which GetFiles does not promise.
    /// </summary>
    public string[] FilesInProfileFolder() =>
        System.IO.Directory.Exists(Directory) ? System.IO.Directory.GetFiles(Directory).Select(f => Path.GetFileName(f)).OrderBy(n => n, StringComparer.Ordinal).ToArray() : Array.Empty<string>();

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }

    private void WriteFile(string path, string text)
    {
        // WriteAllText throws when the folder is missing; CreateDirectory does nothing when it
        // exists.
        System.IO.Directory.CreateDirectory(Directory);
        File.WriteAllText(path, text);
    }
}
