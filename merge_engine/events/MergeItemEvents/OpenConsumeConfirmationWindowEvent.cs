/*
 * Carries a pending item-on-item action to whoever asks the player, along with the two callbacks
 * that return the answer.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item feature waits for the player's confirmation before it is applied to another item.</summary>
        public struct OpenConsumeConfirmationWindowEvent : IEvent
        {
            public ItemFeatureType feature;
            public ItemInfo source;
            public ItemInfo target;
            /// <summary>
            /// This struct only stores the callbacks; the receiver has to invoke onConfirm or
            /// onCancel, or the waiting feature gets no answer.
            /// </summary>
            public Action onConfirm;
            public Action onCancel;

            public OpenConsumeConfirmationWindowEvent(ItemFeatureType feature, ItemInfo source, ItemInfo target, Action onConfirm, Action onCancel)
            {
                this.feature = feature;
                this.source = source;
                this.target = target;
                this.onConfirm = onConfirm;
                this.onCancel = onCancel;
            }
        }
    }
}
