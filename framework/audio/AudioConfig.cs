using Dravo.Tools.Log;
using GameEngine;

namespace Dravo.Audio;

/// <summary>
/// A settings asset that maps text keys to audio clips. The map is built from the asset's list on first use and
/// never rebuilt. A key whose clip file was missing or unreadable (logged when the asset was read) maps to no clip.
/// </summary>
public abstract class AudioConfig : SettingsAsset
{
    private protected Dictionary<string, AudioClip?>? _audioClipsByKey;

    /// <summary>Null until the first use.</summary>
    public IReadOnlyDictionary<string, AudioClip?>? AudioClipsByKey => _audioClipsByKey;

    /// <summary>Builds the map from the asset's own list (once).</summary>
    public abstract void PrepareDict();

    /// <summary>The clip of a key; none, with an error line, when the table has no such key.</summary>
    public AudioClip? GetClip(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        PrepareDict();
        if (_audioClipsByKey!.TryGetValue(key, out var clip))
        {
            return clip;
        }

        Log.Error(this, "Can't find audio clip with key " + key);
        return null;
    }

    /// <summary>
    /// Creates the map from the list when there is none yet: entries in order, those without a key skipped; of two
    /// entries with one key the first stays and the second is logged.
    /// </summary>
    protected void PrepareDict<T>(IEnumerable<T>? sourceList, ref Dictionary<string, AudioClip?>? destinationDict)
        where T : AudioClipData
    {
        if (destinationDict is not null)
        {
            return;
        }

        destinationDict = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        foreach (var entry in sourceList ?? Enumerable.Empty<T>())
        {
            var key = entry?.key;
            if (string.IsNullOrEmpty(key))
            {
                continue;
            }

            if (!destinationDict.TryAdd(key, entry!.clip))
            {
                Log.Error(this, "Effect clip with key " + key + " already added");
            }
        }
    }
}
