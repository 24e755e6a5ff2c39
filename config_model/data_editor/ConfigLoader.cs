/*
 * Turns content documents into the registry the game plays on, in two stages that share one record
 * list and one id table. The first parses every document and turns each usable entry into a model;
 * the second resolves references between the models and drops those that fail, repeating until
 * nothing more falls out. Linking has to follow reading because a record may refer to one in a
 * later document. Problems from both stages go through a single report callback, so one bad record
 * costs itself and whatever depends on it, not the whole load.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Tools.Log;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Balancy.DataEditor;

/// <summary>
/// Reads the content documents into a <see cref="ConfigRegistry"/>. A broken document or record is
/// reported and left out; everything else is still loaded. Loading never throws: it runs inside the content
/// service's start callback, and start-up waits for that callback to return.
/// </summary>
public static class ConfigLoader
{
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>
    /// Loads the documents in name order. Every problem is logged as an error, handed to
    /// <paramref name="onError"/> and listed in the registry's <see cref="ConfigRegistry.Errors"/>.
    /// </summary>
    public static ConfigRegistry Load(IEnumerable<ConfigDocument> documents, Action<ConfigError>? onError = null)
    {
        // The registry receives this same list, so it holds the problems in the order they were
        // found, reading before linking.
        var errors = new List<ConfigError>();
        void Report(ConfigError error)
        {
            errors.Add(error);
            Log.Error(typeof(ConfigLoader), error.ToString());
            onError?.Invoke(error);
        }

        var records = new List<LoadedRecord>();
        // Ids are compared ordinally, so two that differ in case are two records. Records dropped
        // during linking stay in this table and are told apart by their IsValid flag.
        var byId = new Dictionary<string, LoadedRecord>(StringComparer.Ordinal);
        // The sort makes the outcome independent of the order the caller supplies: when two
        // documents define the same id, the one whose name sorts first wins. Ordinal order puts
        // "10" before "2" and capitals before small letters.
        foreach (var document in documents.OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            ReadDocument(document, records, byId, Report);
        }

        Link(records, byId, Report);

        // Filtering keeps load order, which the registry passes on to its lists by kind; a lookup
        // for a single settings record therefore returns the first one read.
        var valid = records.Where(r => r.IsValid).Select(r => r.Model).ToList();
        var index = valid.ToDictionary(r => r.UnnyId, r => r, StringComparer.Ordinal);
        return new ConfigRegistry(index, valid, errors);
    }

    /// <summary>
    /// Loads the given documents (those of the started content service) and makes the result the registry the
    /// game runs on. Should the load itself fail, the game runs on an empty registry; this never throws.
    /// </summary>
    public static ConfigRegistry LoadCurrent(IReadOnlyCollection<ConfigDocument> documents)
    {
        ConfigRegistry registry;
        try
        {
            registry = Load(documents);
            Log.Info(typeof(ConfigLoader), $"Loaded {registry.Count} records from {documents.Count} content documents, {registry.Errors.Count} errors");
        }
        catch (Exception exception)
        {
            Log.Error(typeof(ConfigLoader), "The content could not be loaded; the game runs without it: " + exception);
            registry = ConfigRegistry.Empty;
        }

        // Set on both paths, so a failed load replaces whatever registry this run had before with
        // the empty one.
        ConfigRegistry.Current = registry;
        return registry;
    }

    private static JsonSerializer CreateSerializer()
    {
        // Not CreateDefault: process-wide default settings must not bring type-name handling into documents.
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
        });
        serializer.Converters.Add(new StrictEnumConverter());
        // These converters answer for the exact base type, not for its subclasses. An element
        // declared as the base is dispatched on its "Type", which here must equal a concrete class
        // name, letter for letter.
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(RewardBase)));
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(PriceBase)));
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(ConditionBase)));
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(CutsceneActionBase)));
        // Item features need a written table because their "Type" holds an enum member name, not a
        // class name: "SpawnItems" gives ItemFeatureSpawnItems. Kinds mapped to ItemFeatureBase
        // are read with the base's members alone. A new feature type needs an entry here, or
        // records using it are rejected as having an unknown "Type".
        serializer.Converters.Add(new KindConverter(typeof(ItemFeatureBase), new Dictionary<string, Type>
        {
            [nameof(ItemFeatureType.GiveResource)] = typeof(ItemFeatureGiveResource),
            [nameof(ItemFeatureType.SkipCooldown)] = typeof(ItemFeatureBase),
            [nameof(ItemFeatureType.SpeedUpCooldown)] = typeof(ItemFeatureSpeedUpCooldown),
            [nameof(ItemFeatureType.SpawnItems)] = typeof(ItemFeatureSpawnItems),
            [nameof(ItemFeatureType.UnlockItem)] = typeof(ItemFeatureBase),
            [nameof(ItemFeatureType.DivideItems)] = typeof(ItemFeatureBase),
            [nameof(ItemFeatureType.LevelUpItem)] = typeof(ItemFeatureBase),
            [nameof(ItemFeatureType.LevelUpSpawner)] = typeof(ItemFeatureBase),
            [nameof(ItemFeatureType.FixedSpawnItems)] = typeof(ItemFeatureFixedSpawnItems),
            [nameof(ItemFeatureType.CooldownReducer)] = typeof(ItemFeatureCooldownReducer),
            [nameof(ItemFeatureType.UnlimitedEnergy)] = typeof(ItemFeatureUnlimitedEnergy),
        }));
        return serializer;
    }

    private static void ReadDocument(ConfigDocument document, List<LoadedRecord> records, Dictionary<string, LoadedRecord> byId, Action<ConfigError> report)
    {
        IReadOnlyList<DocumentMember>? members;
        try
        {
            // The whole text is parsed before the first record is read, so a syntax error at the
            // very end still means nothing from this document is loaded.
            members = ContentDocumentReader.Read(document.Text);
        }
        catch (JsonException e)
        {
            report(new ConfigError(document.Name, null, "is not valid JSON: " + e.Message));
            return;
        }
        catch (Exception e)
        {
            report(new ConfigError(document.Name, null, "cannot be read: " + e.Message));
            return;
        }

        if (members == null)
        {
            report(new ConfigError(document.Name, null, "must be a JSON object whose members are lists of records"));
            return;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in members)
        {
            // A repeat is reported but not skipped: with "Items" present twice, the entries of
            // both lists are read and one error is logged.
            if (!seen.Add(member.Name))
            {
                report(new ConfigError(document.Name, null, $"repeats member \"{member.Name}\"; the records of every copy are read"));
            }

            var kind = ContentKinds.Find(member.Name);
            if (kind == null)
            {
                report(new ConfigError(document.Name, null, $"has unknown member \"{member.Name}\""));
                continue;
            }

            foreach (var entry in member.Entries)
            {
                ReadRecord(document.Name, member.Name, entry, kind, records, byId, report);
            }
        }
    }

    private static void ReadRecord(string document, string member, DocumentEntry entry, Type kind,
        List<LoadedRecord> records, Dictionary<string, LoadedRecord> byId, Action<ConfigError> report)
    {
        // Only a text or a whole number within 64 bits can be an id; an object or a list in its place counts as no id.
        var idToken = (entry.Value as JObject)?[nameof(BaseModel.UnnyId)] as JValue;
        // A whole number becomes its invariant text, so 12 and "12" are the same id and collide.
        // Values such as 1.5 or true give null here and are reported below as not being a text,
        // while JSON null or an absent member is reported as no id.
        var id = idToken?.Value switch
        {
            string text => text,
            long number => number.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        if (idToken is { Value: not null } && id == null)
        {
            report(new ConfigError(document, null, $"record {entry.Position} of \"{member}\" has an \"UnnyId\" that is not a text: {idToken.ToString(Formatting.None)}"));
            return;
        }

        if (string.IsNullOrEmpty(id))
        {
            report(new ConfigError(document, null, $"record {entry.Position} of \"{member}\" has no \"UnnyId\""));
            return;
        }

        // An id is taken only once its record has been read successfully. If the first copy fails
        // to deserialize, a later copy can still load; if the first copy fails in linking, the
        // later one has already been refused.
        if (byId.TryGetValue(id, out var first))
        {
            report(new ConfigError(document, id, $"duplicate id, already defined in document \"{first.Document}\"; this copy is ignored"));
            return;
        }

        // The parsed object holds just the last value of a repeated member, so the record is
        // refused instead of silently losing the earlier value.
        if (entry.RepeatedMembers.Count > 0)
        {
            report(new ConfigError(document, id, $"repeats member {Quoted(entry.RepeatedMembers)}; the record is left out"));
            return;
        }

        // The cast holds because a non-empty id can only have come from a JObject. The parser
        // yields a BigInteger for whole numbers outside the long range, for example
        // 9223372036854775808, and the paths name where they sit inside the record.
        var huge = ((JObject)entry.Value).Descendants().OfType<JValue>().Where(v => v.Value is BigInteger).Select(v => v.Path).ToList();
        if (huge.Count > 0)
        {
            report(new ConfigError(document, id, $"has a number beyond 64 bits at {Quoted(huge)}; the record is left out"));
            return;
        }

        BaseModel? model;
        // Wrong value types and a missing or unknown "Type" surface as exceptions here, which
        // confines the damage to this one record.
        try
        {
            using var reader = entry.Value.CreateReader();
            model = (BaseModel?)Serializer.Deserialize(reader, kind);
        }
        catch (Exception e)
        {
            report(new ConfigError(document, id, "cannot be read: " + e.Message));
            return;
        }

        if (model == null)
        {
            report(new ConfigError(document, id, "cannot be read: the record is empty"));
            return;
        }

        // The list keeps the order and the table serves lookups; both hold the same object, so
        // clearing IsValid later is seen through either.
        var record = new LoadedRecord(document, model);
        records.Add(record);
        byId.Add(id, record);
    }

    private static string Quoted(IEnumerable<string> names) => string.Join(", ", names.Select(n => "\"" + n + "\""));

    // Records whose references fail are dropped; that can break records that refer to them in turn,
    // so linking repeats until a pass drops nothing.
    private static void Link(List<LoadedRecord> records, Dictionary<string, LoadedRecord> byId, Action<ConfigError> report)
    {
        // Grows across passes. The loop ends because each repeated pass has invalidated at least
        // one record and nothing makes a record valid again.
        var dropped = new HashSet<string>(StringComparer.Ordinal);
        bool droppedAny;
        do
        {
            droppedAny = false;
            // Chain data is rebuilt in every pass. Without this reset, items of a dropped chain
            // would keep their level, and a surviving chain would find its own items already
            // attached and report them as listed twice.
            foreach (var item in records.Where(r => r.IsValid).Select(r => r.Model).OfType<Item>())
            {
                item.Chain = null!;
                item.Level = 0;
            }

            // A new linker per pass starts with no item assigned to a chain, matching the reset
            // above.
            var linker = new RecordLinker(byId, dropped);
            // A drop counts at once for records later in this pass; earlier ones that already
            // resolved the dropped record are caught by the next pass.
            foreach (var record in records.Where(r => r.IsValid))
            {
                linker.Begin(record);
                try
                {
                    record.Model.Link(linker);
                }
                catch (Exception e)
                {
                    linker.Problems.Add("cannot be linked: " + e.Message);
                }

                if (linker.Problems.Count > 0)
                {
                    Drop(record, linker.Problems, dropped, report);
                    droppedAny = true;
                }
            }

            if (droppedAny)
            {
                // Jumps to the loop condition, which is true here, so another pass starts. Levels
                // set in this pass may come from a chain that was just dropped, so the check below
                // has to wait for a clean pass.
                continue;
            }

            // After a clean pass, level 0 means no surviving chain gave the item a level. Dropping
            // it forces one more pass, since other records may refer to it.
            foreach (var record in records.Where(r => r.IsValid && r.Model is Item { Level: 0 }))
            {
                Drop(record, new[] { "is not a level of any merge chain" }, dropped, report);
                droppedAny = true;
            }
        }
        while (droppedAny);
    }

    /// <summary>
    /// Gives one error per problem, so a record with two bad fields is listed twice. Remembering
    /// the id lets later messages say the target was left out, not that it is missing.
    /// </summary>
    private static void Drop(LoadedRecord record, IEnumerable<string> problems, HashSet<string> dropped, Action<ConfigError> report)
    {
        record.IsValid = false;
        dropped.Add(record.Model.UnnyId);
        foreach (var problem in problems)
        {
            report(new ConfigError(record.Document, record.Model.UnnyId, problem + "; the record is left out"));
        }
    }
}
