using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile;

/// <summary>
/// Cleans the ids of a saved section: repeated ids are kept once; ids the content lacks are kept too, out of play,
/// so that content that failed to load (wholly or in part) never wipes the player's progress. Content without a
/// single record of the kind (not loaded at all) checks nothing.
/// </summary>
internal static class SavedIds
{
    public static List<TEnum> KeepKnown<TEnum>(List<TEnum>? saved, object sender, string what)
        where TEnum : struct, Enum
    {
        var kept = new List<TEnum>(saved?.Count ?? 0);
        if (saved == null)
        {
            return kept;
        }

        foreach (var value in saved)
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error(sender, string.Format("Saved {0} {1} no longer exists; it is dropped", what, value));
            }
            else if (!kept.Contains(value))
            {
                kept.Add(value);
            }
        }

        return kept;
    }

    /// <summary>
    /// Drops empty and repeated ids. An id the content lacks is kept as it was, with a warning: play leaves it out,
    /// and a later start on content that has it again finds it (content that failed to load loses no progress).
    /// </summary>
    public static List<string> Clean<TRecord>(List<string>? saved, object sender, string what)
        where TRecord : BaseModel
    {
        var kept = new List<string>(saved?.Count ?? 0);
        if (saved == null)
        {
            return kept;
        }

        foreach (var id in saved)
        {
            if (string.IsNullOrEmpty(id))
            {
                Log.Error(sender, string.Format("An empty saved {0} id is dropped", what));
                continue;
            }

            if (kept.Contains(id))
            {
                continue;
            }

            if (!IsKnown<TRecord>(id))
            {
                WarnKept(sender, what, id);
            }

            kept.Add(id);
        }

        return kept;
    }

    /// <summary>The warning for a saved id the content lacks, which is kept for a later start.</summary>
    public static void WarnKept(object sender, string what, string id) =>
        Log.Warning(sender, string.Format("Saved {0} \"{1}\" is not in the content; it is kept for a later start and left out of play", what, id));

    /// <summary>True when the id names a record of the content, or the content has none of the kind to check against.</summary>
    public static bool IsKnown<TRecord>(string? id)
        where TRecord : BaseModel
    {
        return !string.IsNullOrEmpty(id) && (!CanCheck<TRecord>() || ConfigRegistry.Current.Get<TRecord>(id) != null);
    }

    private static bool CanCheck<TRecord>()
        where TRecord : BaseModel => ConfigRegistry.Current.GetAll<TRecord>().Count > 0;
}
