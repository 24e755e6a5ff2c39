using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile;

/// <summary>
/// Cleans the ids of a saved section against the content: what no longer exists is dropped with an error line,
/// repeated ids are kept once. Content without a single record of the kind (not loaded at all) checks nothing,
/// so a failed content load cannot wipe the player's progress.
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

    public static List<string> KeepKnown<TRecord>(List<string>? saved, object sender, string what)
        where TRecord : BaseModel
    {
        var kept = new List<string>(saved?.Count ?? 0);
        if (saved == null)
        {
            return kept;
        }

        var check = CanCheck<TRecord>();
        foreach (var id in saved)
        {
            if (string.IsNullOrEmpty(id) || (check && ConfigRegistry.Current.Get<TRecord>(id) == null))
            {
                Log.Error(sender, string.Format("Saved {0} \"{1}\" no longer exists in the content; it is dropped", what, id));
            }
            else if (!kept.Contains(id))
            {
                kept.Add(id);
            }
        }

        return kept;
    }

    /// <summary>True when the id names a record of the content, or the content has none of the kind to check against.</summary>
    public static bool IsKnown<TRecord>(string? id)
        where TRecord : BaseModel
    {
        return !string.IsNullOrEmpty(id) && (!CanCheck<TRecord>() || ConfigRegistry.Current.Get<TRecord>(id) != null);
    }

    private static bool CanCheck<TRecord>()
        where TRecord : BaseModel => ConfigRegistry.Current.GetAll<TRecord>().Count > 0;
}
