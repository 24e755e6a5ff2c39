namespace Dravo.Profile;

/// <summary>One save's text on its way to the files; <see cref="Simulate"/> makes its write fail without touching them.</summary>
internal sealed record ProfileWriteJob(long Save, string Text, bool Simulate);
