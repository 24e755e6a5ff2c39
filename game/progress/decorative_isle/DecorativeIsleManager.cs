using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Progress;

/// <summary>
/// The decorative isle (section "DecorativeIsle"): unique decorations, which rise one level a copy, and
/// replaceable ones, whose copies wait in stock until the player sets one on a park object that accepts it.
/// </summary>
public sealed class DecorativeIsleManager : ProfileManager<DecorativeIsleProfile>
{
    public const string Key = "DecorativeIsle";

    public DecorativeIsleManager()
        : base(Key)
    {
        Unique = new UniqueDecorationsController(() => Profile.Unique);
        Replaceable = new ReplaceableDecorationsController(() => Profile.Replaceable);
    }

    /// <summary>A decoration was set on a park object: the object id.</summary>
    public event Action<string>? DecorationSetEvent;

    public UniqueDecorationsController Unique { get; }

    public ReplaceableDecorationsController Replaceable { get; }

    public static IsleDecoration? Find(string name)
    {
        foreach (var decoration in ConfigRegistry.Current.GetAll<IsleDecoration>())
        {
            if (decoration.Name == name)
            {
                return decoration;
            }
        }

        return null;
    }

    public DecorationsControllerBase? ControllerOf(IsleDecorationType type) => type switch
    {
        IsleDecorationType.Unique => Unique,
        IsleDecorationType.Replaceable => Replaceable,
        _ => null,
    };

    public int GetDecorationsTotal(IsleDecoration decoration) => ControllerOf(decoration.DecorationType)?.GetTotal(decoration.Name) ?? 0;

    public int GetAmount(IsleDecoration decoration) => ControllerOf(decoration.DecorationType)?.GetAmount(decoration.Name) ?? 0;

    public bool IsAtMax(IsleDecoration decoration) => decoration.MaxValue <= GetDecorationsTotal(decoration);

    /// <summary>One more copy of a decoration, announced by its kind; a decoration at its most copies gets nothing and fires nothing.</summary>
    public bool GiveDecorativeItem(IsleDecoration decoration)
    {
        if (IsAtMax(decoration))
        {
            return false;
        }

        if (ControllerOf(decoration.DecorationType) is not { } controller)
        {
            Log.Error(this, "The decoration \"" + decoration.Name + "\" has no kind; it is not given");
            return false;
        }

        controller.GiveDecoration(decoration.Name);
        SendDecorationGot(decoration);
        return true;
    }

    /// <summary>The replaceable decorations that can be set on a park object, in content order.</summary>
    public List<IsleDecoration> GetDecorationsForObjectId(string objectId)
    {
        var list = new List<IsleDecoration>();
        foreach (var decoration in ConfigRegistry.Current.GetAll<IsleDecoration>())
        {
            if (decoration.DecorationType == IsleDecorationType.Replaceable && decoration.ObjectIds.Contains(objectId))
            {
                list.Add(decoration);
            }
        }

        return list;
    }

    /// <summary>The decoration set on a park object, or null.</summary>
    public IsleDecoration? GetCurrentDecoration(string objectId) => Replaceable.GetDecorationOf(objectId) is { } name ? Find(name) : null;

    /// <summary>Sets a replaceable decoration from stock on a park object, putting back the one it carried.</summary>
    public void SetCurrentDecorationForObjectId(string objectId, IsleDecoration decoration)
    {
        Replaceable.SetDecoration(objectId, decoration.Name);
        DecorationSetEvent?.Invoke(objectId);
    }

    protected override DecorativeIsleProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        Profile.Unique ??= new DecorationsProfile();
        Profile.Replaceable ??= new DecorationsProfile();
        foreach (var part in new[] { Profile.Unique, Profile.Replaceable })
        {
            part.CurrentAmountsById ??= new Dictionary<string, int>(StringComparer.Ordinal);
            part.TotalAmountsById ??= new Dictionary<string, int>(StringComparer.Ordinal);
            part.DecorationNamesByObjectId ??= new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    /// <summary>Drops the entries a damaged file holds (not a whole number, a negative count, not a name), each logged; the rest is kept.</summary>
    protected override void OnPrepareProfile(JObject jObject)
    {
        foreach (var part in new[] { nameof(DecorativeIsleProfile.Unique), nameof(DecorativeIsleProfile.Replaceable) })
        {
            if (jObject[part] is not { } token)
            {
                continue;
            }

            if (token is not JObject section)
            {
                Log.Error(this, "The saved \"" + part + "\" decorations are damaged and start empty");
                jObject.Remove(part);
                continue;
            }

            DropBad(section, part, nameof(DecorationsProfile.CurrentAmountsById), v => v.Type == JTokenType.Integer && (long)v >= 0);
            DropBad(section, part, nameof(DecorationsProfile.TotalAmountsById), v => v.Type == JTokenType.Integer && (long)v >= 0);
            DropBad(section, part, nameof(DecorationsProfile.DecorationNamesByObjectId), v => v.Type == JTokenType.String);
        }
    }

    private void DropBad(JObject section, string part, string map, Func<JToken, bool> isGood)
    {
        if (section[map] is not { } token)
        {
            return;
        }

        if (token is not JObject entries)
        {
            Log.Error(this, "The saved " + part + "." + map + " is damaged and starts empty");
            section.Remove(map);
            return;
        }

        foreach (var entry in entries.Properties().ToList())
        {
            if (!isGood(entry.Value))
            {
                Log.Error(this, "Dropped the damaged entry \"" + entry.Name + "\" of " + part + "." + map);
                entry.Remove();
            }
        }
    }

    private void SendDecorationGot(IsleDecoration decoration)
    {
        var total = GetDecorationsTotal(decoration);
        switch (decoration.DecorationType)
        {
            case IsleDecorationType.Unique:
                EventsController.Fire(new DecorationEvents.UniqueDecorationGotEvent(decoration.Name, total, decoration));
                break;
            case IsleDecorationType.Replaceable:
                EventsController.Fire(new DecorationEvents.ReplaceableDecorationGotEvent(decoration.Name, total, decoration));
                break;
        }
    }
}
