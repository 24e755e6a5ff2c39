/*
 * Combines the group's state with whether the shop is shown, so one handler can treat the two
 * situations differently.
 */
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>The running offers group or its offers changed.</summary>
        public struct OffersGroupChangedEvent : IEvent
        {
            public ShopOffersGroupController.Info info;
            /// <summary>
            /// A plain copy made when the event is built; it does not follow the shop afterwards.
            /// </summary>
            public bool isShopShown;

            public OffersGroupChangedEvent(ShopOffersGroupController.Info info, bool isShopShown)
            {
                this.info = info;
                this.isShopShown = isShopShown;
            }
        }
    }
}
