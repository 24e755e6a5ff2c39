using Balancy.Models;
using Dravo.Tools.Log;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Services.LiveOps;

namespace Balancy.DataEditor;

/// <summary>
/// Reads the content documents into a <see cref="ConfigRegistry"/>. A broken document or record is
/// reported and left out; everything else is still loaded.
/// </summary>
public static class ConfigLoader
{
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>
    /// Loads the documents in name order. Every problem is logged as an error, handed to
    /// <paramref name="onError"/> and listed in the registry's <see cref="ConfigRegistry.Errors"/>.
    /// </summary>
    public static ConfigRegistry Load(IEnumerable<ContentDocument> documents, Action<ConfigError>? onError = null)
    {
        var errors = new List<ConfigError>();
        void Report(ConfigError error)
        {
            errors.Add(error);
            Log.Error(typeof(ConfigLoader), error.ToString());
            onError?.Invoke(error);
        }

        var records = new List<LoadedRecord>();
        var byId = new Dictionary<string, LoadedRecord>(StringComparer.Ordinal);
        foreach (var document in documents.OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            ReadDocument(document, records, byId, Report);
        }

        Link(records, byId, Report);

        var valid = records.Where(r => r.IsValid).Select(r => r.Model).ToList();
        var index = valid.ToDictionary(r => r.UnnyId, r => r, StringComparer.Ordinal);
        return new ConfigRegistry(index, valid, errors);
    }

    /// <summary>
    /// Loads the documents of a started LiveOps service and makes the result the registry the game runs on.
    /// </summary>
    public static ConfigRegistry LoadCurrent(LiveOpsService service)
    {
        var registry = Load(service.Documents);
        ConfigRegistry.Current = registry;
        Log.Info(typeof(ConfigLoader), $"Loaded {registry.Count} records from {service.Documents.Count} content documents, {registry.Errors.Count} errors");
        return registry;
    }

    private static JsonSerializer CreateSerializer()
    {
        // Not CreateDefault: process-wide default settings must not bring type-name handling into documents.
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        });
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(RewardBase)));
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(PriceBase)));
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(ConditionBase)));
        serializer.Converters.Add(KindConverter.BySubclassName(typeof(CutsceneActionBase)));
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

    private static void ReadDocument(ContentDocument document, List<LoadedRecord> records, Dictionary<string, LoadedRecord> byId, Action<ConfigError> report)
    {
        JToken root;
        try
        {
            root = JToken.Parse(document.Text);
        }
        catch (JsonException e)
        {
            report(new ConfigError(document.Name, null, "is not valid JSON: " + e.Message));
            return;
        }

        if (root is not JObject members)
        {
            report(new ConfigError(document.Name, null, "must be a JSON object whose members are lists of records"));
            return;
        }

        foreach (var member in members.Properties())
        {
            var kind = ContentKinds.Find(member.Name);
            if (kind == null)
            {
                report(new ConfigError(document.Name, null, $"has unknown member \"{member.Name}\""));
                continue;
            }

            // A settings record that exists once may be written as a single object.
            var entries = member.Value is JArray array ? array.ToList() : new List<JToken> { member.Value };
            for (var i = 0; i < entries.Count; i++)
            {
                ReadRecord(document.Name, member.Name, i, entries[i], kind, records, byId, report);
            }
        }
    }

    private static void ReadRecord(string document, string member, int position, JToken entry, Type kind,
        List<LoadedRecord> records, Dictionary<string, LoadedRecord> byId, Action<ConfigError> report)
    {
        // Only a plain value can be an id; an object or a list in its place counts as no id.
        var id = (entry as JObject)?[nameof(BaseModel.UnnyId)] is JValue value ? value.Value<string>() : null;
        if (string.IsNullOrEmpty(id))
        {
            report(new ConfigError(document, null, $"record {position} of \"{member}\" has no \"UnnyId\""));
            return;
        }

        if (byId.TryGetValue(id, out var first))
        {
            report(new ConfigError(document, id, $"duplicate id, already defined in document \"{first.Document}\"; this copy is ignored"));
            return;
        }

        BaseModel? model;
        try
        {
            using var reader = entry.CreateReader();
            model = (BaseModel?)Serializer.Deserialize(reader, kind);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            report(new ConfigError(document, id, "cannot be read: " + e.Message));
            return;
        }

        if (model == null)
        {
            report(new ConfigError(document, id, "cannot be read: the record is empty"));
            return;
        }

        var record = new LoadedRecord(document, model);
        records.Add(record);
        byId.Add(id, record);
    }

    // Records whose references fail are dropped; that can break records that refer to them in turn,
    // so linking repeats until a pass drops nothing.
    private static void Link(List<LoadedRecord> records, Dictionary<string, LoadedRecord> byId, Action<ConfigError> report)
    {
        var dropped = new HashSet<string>(StringComparer.Ordinal);
        bool droppedAny;
        do
        {
            droppedAny = false;
            foreach (var item in records.Where(r => r.IsValid).Select(r => r.Model).OfType<Item>())
            {
                item.Chain = null!;
                item.Level = 0;
            }

            var linker = new RecordLinker(byId, dropped);
            foreach (var record in records.Where(r => r.IsValid))
            {
                linker.Begin(record);
                record.Model.Link(linker);
                if (linker.Problems.Count > 0)
                {
                    Drop(record, linker.Problems, dropped, report);
                    droppedAny = true;
                }
            }

            if (droppedAny)
            {
                continue;
            }

            foreach (var record in records.Where(r => r.IsValid && r.Model is Item { Level: 0 }))
            {
                Drop(record, new[] { "is not a level of any merge chain" }, dropped, report);
                droppedAny = true;
            }
        }
        while (droppedAny);
    }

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
