using Balancy.Models;
using GameEngine;

namespace Balancy.DataEditor;

/// <summary>
/// The loaded configuration: every valid record of the content documents, found by id, by kind,
/// and along merge chains. Build one with <see cref="ConfigLoader"/>.
/// </summary>
public sealed class ConfigRegistry
{
    private readonly Dictionary<string, BaseModel> _byId;
    private readonly Dictionary<Type, List<BaseModel>> _byKind = new();
    private readonly Dictionary<Type, object> _typedLists = new();

    internal ConfigRegistry(Dictionary<string, BaseModel> byId, IReadOnlyList<BaseModel> inOrder, IReadOnlyList<ConfigError> errors)
    {
        _byId = byId;
        Errors = errors;
        foreach (var record in inOrder)
        {
            for (var type = record.GetType(); type != null && type != typeof(ModelElement); type = type.BaseType)
            {
                if (!_byKind.TryGetValue(type, out var list))
                {
                    list = new List<BaseModel>();
                    _byKind.Add(type, list);
                }

                list.Add(record);
            }
        }
    }

    /// <summary>An empty registry: nothing is found.</summary>
    public static ConfigRegistry Empty { get; } = new(new Dictionary<string, BaseModel>(), Array.Empty<BaseModel>(), Array.Empty<ConfigError>());

    /// <summary>The registry the current engine run plays on (empty until the content is loaded at start-up); each run has its own.</summary>
    public static ConfigRegistry Current
    {
        get => RunSlots.Of(typeof(ConfigRegistry), nameof(Current)).Get<ConfigRegistry>() ?? Empty;
        set => RunSlots.Of(typeof(ConfigRegistry), nameof(Current)).Set(value);
    }

    /// <summary>Problems found while loading; the records concerned are not in the registry.</summary>
    public IReadOnlyList<ConfigError> Errors { get; }

    /// <summary>Number of records held.</summary>
    public int Count => _byId.Count;

    /// <summary>The record with this id when it is of kind T, else null.</summary>
    public T? Get<T>(string? id) where T : BaseModel
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        return _byId.TryGetValue(id, out var record) ? record as T : null;
    }

    /// <summary>Every record of kind T (subclasses included), in document order.</summary>
    public IReadOnlyList<T> GetAll<T>() where T : BaseModel
    {
        if (_typedLists.TryGetValue(typeof(T), out var cached))
        {
            return (IReadOnlyList<T>)cached;
        }

        IReadOnlyList<T> list = _byKind.TryGetValue(typeof(T), out var records)
            ? records.Cast<T>().ToArray()
            : Array.Empty<T>();
        _typedLists[typeof(T)] = list;
        return list;
    }

    /// <summary>The first record of kind T, for the settings records that exist once.</summary>
    public T? GetSingle<T>() where T : BaseModel
    {
        var all = GetAll<T>();
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>The item of a chain level, or null when the chain or the level does not exist.</summary>
    public Item? GetItem(string? chainId, int level)
    {
        return Get<MergeChain>(chainId)?.GetItem(level);
    }

    /// <summary>The next level of the item's chain, or null at the chain's last level.</summary>
    public Item? GetNextLevel(Item item)
    {
        return item.Chain.GetItem(item.Level + 1);
    }
}
