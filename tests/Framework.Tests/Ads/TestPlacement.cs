/*
 * Gives the typed controller one refused placement and two allowed ones.
 */
namespace Framework.Tests.Ads;

public enum TestPlacement
{
    None = 0,
    First = 1,
    Second = 2,
}
