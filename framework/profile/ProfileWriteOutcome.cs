namespace Dravo.Profile;

/// <summary>
/// How the write of save number <see cref="Save"/> went; older saves that it replaced before they were written are
/// covered by it. A simulated failure carries its error as <see cref="MainError"/>.
/// </summary>
internal readonly record struct ProfileWriteOutcome(long Save, Exception? MainError, Exception? BackupError, bool Simulated, TimeSpan WriteTime);
