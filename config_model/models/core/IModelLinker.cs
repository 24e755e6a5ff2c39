namespace Balancy.Models;

/// <summary>
/// Resolves the references of one record while the registry links it. A failed resolution is
/// reported against the record being linked, which is then left out of the registry.
/// </summary>
public interface IModelLinker
{
    /// <summary>The record with this id and kind; reports an error when the id is empty or unknown.</summary>
    T? Ref<T>(string? id, string field) where T : BaseModel;

    /// <summary>Like <see cref="Ref{T}"/>, but an empty id means no reference and is not an error.</summary>
    T? OptionalRef<T>(string? id, string field) where T : BaseModel;

    /// <summary>The records of the ids in order; every unknown id, and a missing list, is reported.</summary>
    IReadOnlyList<T> Refs<T>(IReadOnlyList<string>? ids, string field) where T : BaseModel;

    /// <summary>Links an inline element; reports an error when it is missing.</summary>
    void Link(ModelElement? element, string field);

    /// <summary>Links every inline element of a list; reports an error when the list is missing.</summary>
    void LinkAll<T>(IReadOnlyList<T>? elements, string field) where T : ModelElement;

    /// <summary>Reports a field whose value is outside what play can use; the record is then left out.</summary>
    void Check(bool isValid, string field, object value, string rule);

    /// <summary>Records that an item is the given level of a chain; an item may belong to one chain only.</summary>
    void AttachToChain(Item item, MergeChain chain, int level);
}
