/*
 * Keeps one whole-number balance per resource in a saved section and guards it against negative
 * and overflowing values. Add, TrySubtract and SetAmount each check or clamp their input, then
 * meet in Change, which stores the new balance and notifies. OnProfileSet repairs a loaded record
 * directly, so that repair notifies nobody. Listeners are held in this object and not in the saved
 * section. PurchasesManager takes prices through TrySubtract and gives them back through Add.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Dravo.MergeEngine.Profile.Resources;

/// <summary>
/// The player's resource amounts. Every change runs the resource's own listeners, then fires
/// <see cref="ResourceChangedEvent"/>; a failed subtraction changes nothing and fires <see cref="NotEnoughResourceEvent"/>.
/// </summary>
public sealed class ResourcesManager : ProfileManager<ResourcesProfile>
{
    public const string Key = "Resources";

    private readonly Dictionary<ResourceType, ResourceChangeListener?> _listeners = new();

    public ResourcesManager()
        : base(Key)
    {
    }

    /// <summary>The last payment that failed: its resource and how much of it was missing.</summary>
    public (ResourceType Resource, int Missing) LastShortfall { get; private set; }

    public int GetAmount(ResourceType resource) => Profile.Amounts.TryGetValue(resource, out var amount) ? amount : 0;

    public bool Has(ResourceType resource, int amount) => GetAmount(resource) >= amount;

    public void AddChangeListener(ResourceType resource, ResourceChangeListener listener)
    {
        // With no entry yet, current is null, and null + listener is just the listener. Adding the
        // same listener twice makes it run twice per change.
        _listeners.TryGetValue(resource, out var current);
        _listeners[resource] = current + listener;
    }

    public void RemoveChangeListener(ResourceType resource, ResourceChangeListener listener)
    {
        if (_listeners.TryGetValue(resource, out var current))
        {
            // Takes off one registration; when the last one goes, null stays under the key, which
            // is why Change invokes with ?.
            _listeners[resource] = current - listener;
        }
    }

    public void Add(ResourceType resource, int amount, ResourceChangeReason reason, RewardSource source = RewardSource.None)
    {
        if (amount < 0)
        {
            Log.Error(this, $"Add of a negative amount {amount} of {resource} ignored");
            return;
        }

        // Summed as long because int would wrap to a negative: 2147483000 + 1000 is over the
        // limit, so 2147483647 is stored and listeners get a delta of 647, not 1000.
        var sum = (long)GetAmount(resource) + amount;
        if (sum > int.MaxValue)
        {
            Log.Warning(this, $"{resource} is full: {amount} more would pass {int.MaxValue}; it stays at the most");
            sum = int.MaxValue;
        }

        Change(resource, (int)sum, reason, source);
    }

    /// <summary>Subtracts when the player has enough; otherwise reports the shortfall and changes nothing.</summary>
    public bool TrySubtract(ResourceType resource, int amount, ResourceChangeReason reason)
    {
        // A negative amount would pass the balance check below and raise the balance: 10 - (-5) =
        // 15.
        if (amount < 0)
        {
            Log.Error(this, $"Subtract of a negative amount {amount} of {resource} refused");
            return false;
        }

        var current = GetAmount(resource);
        if (current < amount)
        {
            // Set before the event so that its handlers can already read it; holding 3 with a
            // price of 5 gives 2. A later successful payment does not clear it.
            LastShortfall = (resource, amount - current);
            EventsController.Fire(new NotEnoughResourceEvent(resource, amount - current));
            return false;
        }

        Change(resource, current - amount, reason, RewardSource.None);
        return true;
    }

    /// <summary>Sets an amount outright (the level resource, cheats).</summary>
    public void SetAmount(ResourceType resource, int amount, ResourceChangeReason reason, RewardSource source = RewardSource.None)
    {
        // Setting the amount already held still notifies, with a delta of 0.
        Change(resource, Math.Max(0, amount), reason, source);
    }

    protected override ResourcesProfile CreateDefaultProfile()
    {
        var profile = new ResourcesProfile();
        foreach (var resource in ConfigRegistry.Current.GetAll<Resource>())
        {
            profile.Amounts[resource.Type] = resource.StartAmount;
        }

        return profile;
    }

    protected override void OnProfileSet()
    {
        Profile.Amounts ??= new Dictionary<ResourceType, int>();
        // Loops over a copy because the body writes to the dictionary.
        foreach (var (resource, amount) in Profile.Amounts.ToArray())
        {
            if (amount < 0)
            {
                Log.Warning(this, $"Saved amount {amount} of {resource} is read as 0");
                Profile.Amounts[resource] = 0;
            }
        }
    }

    private void Change(ResourceType resource, int newAmount, ResourceChangeReason reason, RewardSource source)
    {
        var old = GetAmount(resource);
        // Stored before anyone is told, so an exception from a listener leaves the new amount in
        // place and skips the event. PurchasesManager relies on this: it compares balances after a
        // failed payment to decide on a refund.
        Profile.Amounts[resource] = newAmount;
        var delta = newAmount - old;
        if (_listeners.TryGetValue(resource, out var listener))
        {
            listener?.Invoke(resource, newAmount, delta, reason);
        }

        EventsController.Fire(new ResourceChangedEvent(resource, newAmount, delta, reason, source));
    }
}
