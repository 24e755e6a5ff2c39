/*
 * Identifies battle passes; None is -1, so default(BattlePassId) is FirstPass.
 */
namespace Balancy.Models;

public enum BattlePassId
{
    None = -1,
    FirstPass = 0,
    ChilloutArea = 1,
}
