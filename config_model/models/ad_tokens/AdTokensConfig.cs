namespace Balancy.Models;

/// <summary>Ad tokens: how many the player holds after each refill and how often they are refilled.</summary>
public class AdTokensConfig : BaseModel
{
    public int RefillAmount { get; set; } = 0;
    public int RefillPeriod { get; set; } = 86400;
}
