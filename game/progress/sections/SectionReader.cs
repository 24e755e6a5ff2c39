using Dravo.Tools.Log;
using Newtonsoft.Json.Linq;

namespace Game.Scripts.Progress.Sections;

/// <summary>Checks of a raw section before it is read, so a damaged member or entry is dropped alone (with an error) and the rest is kept.</summary>
public static class SectionReader
{
    /// <summary>Removes the member when it is there but not of one of the kinds given.</summary>
    public static void DropUnless(object sender, JObject section, string member, params JTokenType[] kinds)
    {
        if (section[member] is { } value && !kinds.Contains(value.Type))
        {
            Log.Error(sender, "Dropped " + member + ": " + value.ToString(Newtonsoft.Json.Formatting.None));
            section.Remove(member);
        }
    }

    /// <summary>Removes the list entries that <paramref name="isValid"/> refuses; a member that is not a list goes whole.</summary>
    public static void DropBadEntries(object sender, JObject section, string member, Func<JToken, bool> isValid)
    {
        if (section[member] is not { } value)
        {
            return;
        }

        if (value is not JArray list)
        {
            Log.Error(sender, "Dropped " + member + ": not a list");
            section.Remove(member);
            return;
        }

        foreach (var entry in list.ToList())
        {
            if (!isValid(entry))
            {
                Log.Error(sender, "Dropped an entry of " + member + ": " + entry.ToString(Newtonsoft.Json.Formatting.None));
                entry.Remove();
            }
        }
    }

    /// <summary>A 3D position as the profile writes it: an object of three numbers x, y and z.</summary>
    public static bool IsVector(JToken? token) =>
        token is JObject vector && new[] { "x", "y", "z" }.All(axis => vector[axis]?.Type is JTokenType.Integer or JTokenType.Float);
}
