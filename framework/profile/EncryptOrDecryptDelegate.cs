namespace Dravo.Profile;

/// <summary>Turns file text into document text and back; the same function runs both ways, so it must be its own inverse.</summary>
public delegate string EncryptOrDecryptDelegate(string content);
