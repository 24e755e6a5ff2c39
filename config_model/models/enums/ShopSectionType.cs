namespace Balancy.Models;

/// <summary>The section a shop window opens at.</summary>
public enum ShopSectionType
{
    Default = 0,
    GroupOffers = 1,
    ConditionOffers = 2,
    DailyDeals = 3,
    DailyOffer = 4,
    Boxes = 5,
    SoftResources = 6,
    HardResources = 7,
    AdTokenResources = 8,
    Boosters = 9,
    Spheres = 10,
    Decorations = 11,
}
