/*
 * Walks up from the test binaries to the folder that holds Game.slnx, then joins the top-level
 * keys of three content documents below it into one compact JSON text. Each call reads the disk
 * again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace MergeEngine.Tests;

/// <summary>The game's shipped content documents merged into one text, for a board on the real content.</summary>
internal static class ShippedContent
{
    public static string Read()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            dir = dir.Parent;
        }

        var content = Path.Combine(dir!.FullName, "game", "resources", "Content");
        var merged = new JsonObject();
        // The order decides duplicates: a later document's value replaces an earlier one whole.
        foreach (var name in new[] { "Items.json", "Board.json", "Resources.json" })
        {
            foreach (var (key, value) in JsonNode.Parse(File.ReadAllText(Path.Combine(content, name)))!.AsObject())
            {
                // A JsonNode can have only one parent, so the value is cloned before merged takes
                // it.
                merged[key] = value?.DeepClone();
            }
        }

        return merged.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }
}
