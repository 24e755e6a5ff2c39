using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A tapped generator found no free cell; cell is the generator's own.</summary>
        public struct SpawnerNoFreeCellEvent : IEvent
        {
            public CellPoint cell;

            public SpawnerNoFreeCellEvent(CellPoint cell)
            {
                this.cell = cell;
            }
        }
    }
}
