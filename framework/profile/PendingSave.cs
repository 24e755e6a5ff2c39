namespace Dravo.Profile;

/// <summary>A save whose text was handed to the writer and whose outcome has not been reported yet.</summary>
internal readonly record struct PendingSave(long Save, string Json, TimeSpan SerializeTime);
