using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Profile;
using Dravo.Tools.Log;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.EngineEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Progress.Sections;

/// <summary>
/// Section "Validation", the save repair. Once per repair version it checks the main board: a generator the board
/// starts with whose chain the player holds nowhere (board, inventory, queue) cannot be got back, so the player
/// could be stuck; the repair puts it back into the board's queue and the player is told in the reward window. The
/// section starts before the board is built, so it looks once the merge engine has started.
/// </summary>
public sealed class ValidationManager : ProfileManager<ValidationProfile>
{
    public const string Key = "Validation";
    public const int RepairVersion = 1;

    private readonly Action<EngineStartedEvent> _onEngineStarted;

    public ValidationManager()
        : base(Key)
    {
        _onEngineStarted = OnEngineStarted;
    }

    public bool IsNeedToShowWindow => Profile.IsNeedToShowWindow;

    public IReadOnlyList<string> RestoredItems => Profile.RestoredItems;

    /// <summary>The player has seen what was put back.</summary>
    public void SetWindowShown()
    {
        Profile.IsNeedToShowWindow = false;
        Profile.RestoredItems.Clear();
    }

    protected override ValidationProfile CreateDefaultProfile() => new();

    protected override void OnPrepareProfile(JObject jObject)
    {
        SectionReader.DropUnless(this, jObject, nameof(ValidationProfile.RepairedVersion), JTokenType.Integer);
        SectionReader.DropUnless(this, jObject, nameof(ValidationProfile.IsNeedToShowWindow), JTokenType.Boolean);
        SectionReader.DropBadEntries(this, jObject, nameof(ValidationProfile.RestoredItems), static e => e.Type == JTokenType.String);
    }

    protected override void OnProfileSet()
    {
        Profile.RestoredItems ??= new List<string>();
    }

    protected override void OnStart()
    {
        if (MergeEngineServices.IsStarted)
        {
            RepairAndTell();
        }
        else
        {
            EventsController.Subscribe(this, _onEngineStarted);
        }
    }

    private void OnEngineStarted(EngineStartedEvent e)
    {
        EventsController.Unsubscribe(_onEngineStarted);
        RepairAndTell();
    }

    private void RepairAndTell()
    {
        Repair();
        ShowWindowIfNeeded();
    }

    /// <summary>Asks for the reward window when the last repair put something back and the player has not seen it.</summary>
    private void ShowWindowIfNeeded()
    {
        if (Profile.IsNeedToShowWindow)
        {
            EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.RewardInfo));
        }
    }

    private void Repair()
    {
        if (Profile.RepairedVersion >= RepairVersion || MergeEngineServices.MainSpace is null)
        {
            return;
        }

        Profile.RepairedVersion = RepairVersion;
        foreach (var generator in MissingGenerators())
        {
            Log.Info(this, "Repair: " + generator.UnnyId + " put back into the board's queue");
            MergeEngineServices.Items.AddItemToQueue(MergeSpaceId.Main, new MergeChainLevel(generator.Chain.UnnyId, generator.Level));
            Profile.RestoredItems.Add(generator.UnnyId);
            Profile.IsNeedToShowWindow = true;
        }
    }

    private static IEnumerable<Item> MissingGenerators()
    {
        var layout = ConfigRegistry.Current.GetAll<MergeSpaceConfig>().FirstOrDefault(c => c.SpaceId == MergeSpaceId.Main)?.Layout;
        if (layout is null)
        {
            yield break;
        }

        var held = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in MergeEngineServices.MainSpace.Items)
        {
            held.Add(item.Info.Chain.UnnyId);
        }

        foreach (var stored in MergeEngineServices.Inventory.ItemProfiles)
        {
            if (stored is not null)
            {
                held.Add(stored.MergeChainId);
            }
        }

        foreach (var queued in MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Queue)
        {
            held.Add(queued.MergeChainId);
        }

        foreach (var placed in layout)
        {
            if (placed.Item is { } item && item.Features.Any(f => f is ItemFeatureSpawnItems) && held.Add(item.Chain.UnnyId))
            {
                yield return item;
            }
        }
    }
}
