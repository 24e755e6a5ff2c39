using Newtonsoft.Json;

namespace Dravo.Profile;

/// <summary>
/// The player's whole saved state, written as one JSON document whose root members keep the order below.
/// <see cref="Profile"/> maps a section key to its typed record, or to the raw JSON object read from file
/// while no section manager has claimed it.
/// </summary>
public class ProfileData
{
    [JsonProperty(Order = 1)]
    public Dictionary<string, object> Profile = new();

    /// <summary>Save counter, raised at every serialization.</summary>
    [JsonProperty(Order = 2)]
    public long Version;

    [JsonProperty(Order = 3)]
    public string? ApplicationVersion;

    [JsonProperty(Order = 4)]
    public string? UserId;

    /// <summary>Local date and time of the last serialization.</summary>
    [JsonProperty(Order = 5)]
    public DateTime DateTime;

    /// <summary>Raised each time the record is set on the controller.</summary>
    [JsonProperty(Order = 6)]
    public int SessionNumber;

    // Summed in double: a float stops growing by a frame's time after some hundred hours of play.
    private double _gameTime;

    /// <summary>Seconds of unpaused play. The file keeps a float; the running sum is kept in double precision.</summary>
    [JsonProperty(Order = 7)]
    public float GameTime
    {
        get => (float)_gameTime;

        // A damaged file's NaN, infinity or negative time would spoil every sum after it.
        set => _gameTime = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>The running game time at full precision.</summary>
    [JsonIgnore]
    public double GameTimeExact => _gameTime;

    internal void AddGameTime(double seconds) => _gameTime += seconds;
}
