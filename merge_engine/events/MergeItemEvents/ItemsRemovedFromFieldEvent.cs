using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>The main board's saved field lost the items at these cells.</summary>
        public struct ItemsRemovedFromFieldEvent : IEvent
        {
            public List<CellPoint> cells;

            public ItemsRemovedFromFieldEvent(List<CellPoint> cells)
            {
                this.cells = cells;
            }
        }
    }
}
