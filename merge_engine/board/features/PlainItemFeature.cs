using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>A configured feature this board does not act on; it keeps its place in the item's feature list.</summary>
public sealed class PlainItemFeature : ItemFeature
{
    public PlainItemFeature(MergeItem item, ItemFeatureBase model, int index)
        : base(item, model, index)
    {
    }
}
