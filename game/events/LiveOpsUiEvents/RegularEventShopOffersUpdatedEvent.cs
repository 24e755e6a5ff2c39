/*
 * Carries the info of the built group to subscribers, as a type separate from
 * OffersGroupChangedEvent, which is the one GroupOfferButton listens to for its timer.
 */
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>The regular-event shop built the offers of its group.</summary>
        public struct RegularEventShopOffersUpdatedEvent : IEvent
        {
            public ShopOffersGroupController.Info offersGroup;

            public RegularEventShopOffersUpdatedEvent(ShopOffersGroupController.Info offersGroup)
            {
                this.offersGroup = offersGroup;
            }
        }
    }
}
