/*
 * Gives models the means to resolve ids and check fields while they are linked. The loader calls
 * Begin, lets the record's model call back into this class, then reads Problems; a non-empty list
 * gets the record dropped. Methods record a failure and return, so one run can gather several
 * problems for a record. One instance serves one pass over the records.
 */
using Balancy.Models;

namespace Balancy.DataEditor;

/// <summary>Resolves the references of the record being linked and collects what fails.</summary>
internal sealed class RecordLinker : IModelLinker
{
    private readonly Dictionary<string, LoadedRecord> _byId;
    private readonly HashSet<string> _dropped;
    /// <summary>
    /// Spans all records of the pass, unlike Problems, so that a second chain claiming the same
    /// item is noticed.
    /// </summary>
    private readonly Dictionary<Item, MergeChain> _chainOfItem = new();
    private LoadedRecord? _current;

    public RecordLinker(Dictionary<string, LoadedRecord> byId, HashSet<string> dropped)
    {
        _byId = byId;
        _dropped = dropped;
    }

    public List<string> Problems { get; } = new();

    public void Begin(LoadedRecord record)
    {
        _current = record;
        // The list is reused, so the caller must consume the problems before beginning the next
        // record.
        Problems.Clear();
    }

    public T? Ref<T>(string? id, string field) where T : BaseModel
    {
        if (string.IsNullOrEmpty(id))
        {
            Problems.Add($"field \"{field}\" is missing");
            return null;
        }

        return Resolve<T>(id, field);
    }

    public T? OptionalRef<T>(string? id, string field) where T : BaseModel
    {
        // Only an absent id is acceptable; one that is given but does not resolve still counts as
        // a problem.
        return string.IsNullOrEmpty(id) ? null : Resolve<T>(id, field);
    }

    public IReadOnlyList<T> Refs<T>(IReadOnlyList<string>? ids, string field) where T : BaseModel
    {
        if (ids == null)
        {
            Problems.Add($"field \"{field}\" is missing");
            return Array.Empty<T>();
        }

        // Failed ids are skipped, so three ids with one missing give two records and positions no
        // longer match. An empty list is fine, a null one is a problem.
        var result = new List<T>(ids.Count);
        foreach (var id in ids)
        {
            var record = Ref<T>(id, field);
            if (record != null)
            {
                result.Add(record);
            }
        }

        return result;
    }

    public void Link(ModelElement? element, string field)
    {
        if (element == null)
        {
            Problems.Add($"field \"{field}\" is missing");
            return;
        }

        // Nested elements report into the same list, so a fault deep inside drops the whole
        // record.
        element.Link(this);
    }

    public void LinkAll<T>(IReadOnlyList<T>? elements, string field) where T : ModelElement
    {
        if (elements == null)
        {
            Problems.Add($"field \"{field}\" is missing");
            return;
        }

        for (var i = 0; i < elements.Count; i++)
        {
            Link(elements[i], $"{field}[{i}]");
        }
    }

    public void Check(bool isValid, string field, object value, string rule)
    {
        if (!isValid)
        {
            Problems.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "field \"{0}\" is {1}: it must be {2}", field, value, rule));
        }
    }

    public void AttachToChain(Item item, MergeChain chain, int level)
    {
        // The problem goes to the chain being linked, so the chain that came first keeps the item.
        if (_chainOfItem.TryGetValue(item, out var other) && other != chain)
        {
            Problems.Add($"item \"{item.UnnyId}\" is already a level of merge chain \"{other.UnnyId}\"");
            return;
        }

        // An item listed at levels 1 and 2 of one chain keeps level 1, and the chain gets the
        // problem.
        if (item.Level != 0 && item.Chain == chain)
        {
            Problems.Add($"item \"{item.UnnyId}\" is listed twice");
            return;
        }

        _chainOfItem[item] = chain;
        item.Chain = chain;
        item.Level = level;
    }

    private T? Resolve<T>(string id, string field) where T : BaseModel
    {
        // Dropped records are still in the table, so finding the id is not enough; the flag
        // decides.
        if (!_byId.TryGetValue(id, out var target) || (!target.IsValid && target != _current))
        {
            Problems.Add(_dropped.Contains(id)
                ? $"field \"{field}\" refers to \"{id}\", which was left out"
                : $"field \"{field}\" refers to missing id \"{id}\"");
            return null;
        }

        if (target.Model is not T model)
        {
            Problems.Add($"field \"{field}\" refers to \"{id}\", which is a {target.Model.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }

        return model;
    }
}
