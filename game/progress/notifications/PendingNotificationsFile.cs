using System.Text;
using Dravo.Tools.Log;
using GameEngine;
using Services.Notifications;

namespace Game.Scripts.Progress.Notifications;

/// <summary>
/// "notifications.bin" in the data folder: the notifications scheduled when the game went to the background, so a
/// later run can cancel them. Format version 1, little-endian: the version (int32), the count (int32), then per
/// notification its id (int32), its due time (int64, Unix milliseconds), its title and its text (length-prefixed
/// UTF-8). A file that cannot be read is set aside as "notifications.bin.damaged" with an error, and reads as empty.
/// </summary>
public sealed class PendingNotificationsFile
{
    public const string FileName = "notifications.bin";
    public const string DamagedSuffix = ".damaged";
    public const int FormatVersion = 1;

    // More than any schedule the game makes: a count beyond it is damage, not a list to allocate.
    private const int MaxCount = 1024;

    public PendingNotificationsFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Path { get; }

    public IReadOnlyList<ScheduledNotification> Read()
    {
        if (!File.Exists(Path))
        {
            return Array.Empty<ScheduledNotification>();
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(Path), Encoding.UTF8);
            var version = reader.ReadInt32();
            if (version != FormatVersion)
            {
                throw new InvalidDataException("format version " + version);
            }

            var count = reader.ReadInt32();
            if (count < 0 || count > MaxCount)
            {
                throw new InvalidDataException("count " + count);
            }

            var list = new List<ScheduledNotification>(count);
            for (var i = 0; i < count; i++)
            {
                var id = reader.ReadInt32();
                var fireAt = DateTimeOffset.FromUnixTimeMilliseconds(reader.ReadInt64());
                list.Add(new ScheduledNotification(id, reader.ReadString(), reader.ReadString(), fireAt));
            }

            if (reader.BaseStream.Position != reader.BaseStream.Length)
            {
                throw new InvalidDataException("bytes after the last notification");
            }

            return list;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or FormatException or ArgumentOutOfRangeException or UnauthorizedAccessException)
        {
            Log.Error(this, "\"" + Path + "\" cannot be read (" + exception.Message + "); it is set aside and the game goes on without it");
            SetAside();
            return Array.Empty<ScheduledNotification>();
        }
    }

    public void Write(IReadOnlyList<ScheduledNotification> pending)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(FormatVersion);
            writer.Write(pending.Count);
            foreach (var notification in pending)
            {
                writer.Write(notification.Id);
                writer.Write(notification.FireAt.ToUnixTimeMilliseconds());
                writer.Write(notification.Title);
                writer.Write(notification.Text);
            }
        }

        try
        {
            AtomicFile.WriteAllBytes(Path, bytes.ToArray());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, "\"" + Path + "\" could not be written: " + exception.Message);
        }
    }

    private void SetAside()
    {
        try
        {
            File.Move(Path, Path + DamagedSuffix, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, "\"" + Path + "\" could not be set aside: " + exception.Message);
        }
    }
}
