using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Progress;

/// <summary>The stock of one kind of decoration: copies given, taken out of stock and put back.</summary>
public abstract class DecorationsControllerBase
{
    private readonly Func<DecorationsProfile> _profile;

    protected DecorationsControllerBase(Func<DecorationsProfile> profile)
    {
        _profile = profile;
    }

    protected DecorationsProfile Profile => _profile();

    public int GetAmount(string name) => Profile.CurrentAmountsById.TryGetValue(name, out var amount) ? amount : 0;

    public int GetTotal(string name) => Profile.TotalAmountsById.TryGetValue(name, out var total) ? total : 0;

    /// <summary>One more copy, in stock and in the total.</summary>
    public void GiveDecoration(string name)
    {
        Profile.CurrentAmountsById[name] = GetAmount(name) + 1;
        Profile.TotalAmountsById[name] = GetTotal(name) + 1;
    }

    /// <summary>One copy out of stock; a name never stocked changes nothing.</summary>
    public void TakeDecoration(string name) => ChangeStock(name, -1);

    /// <summary>One copy back into stock; a name never stocked changes nothing.</summary>
    public void ReturnDecoration(string name) => ChangeStock(name, +1);

    private void ChangeStock(string name, int change)
    {
        if (!Profile.CurrentAmountsById.TryGetValue(name, out var amount))
        {
            return;
        }

        amount += change;
        Profile.CurrentAmountsById[name] = amount;
        EventsController.Fire(new DecorationEvents.DecorationAmountChangedEvent(name, amount));
    }
}
