/*
 * Shows one location event's description from its config, without needing the event to run. Setup
 * fills whichever controls the template assigned and skips those that are null, while OnCreated
 * wires the OK button to close the window.
 */
using System.Globalization;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Tools.Time;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>What a location event is: its picture, name and story, how long it lasts and what its level track gives.</summary>
public sealed class EventInfoWindow : Window<EventInfoWindowSetup>
{
    public Image? Picture { get; set; }

    public Text? TitleText { get; set; }

    public Text? DescriptionText { get; set; }

    public Text? DurationText { get; set; }

    public SceneObject? RewardsList { get; set; }

    public Button? OkButton { get; set; }

    public override void Setup(EventInfoWindowSetup setup)
    {
        var texts = LiveOpsService.Current;
        var config = setup.EventConfig;
        if (Picture is not null)
        {
            // An event with no icon name gets the "tada" picture, as in the event list.
            Picture.Sprite = ItemSpriteAtlas.Instance.GetIcon(config.Icon.Length > 0 ? config.Icon : "tada");
        }

        if (TitleText is not null)
        {
            TitleText.Value = texts.Localize(config.NameLoc);
        }

        if (DescriptionText is not null)
        {
            DescriptionText.Value = texts.Localize(config.DescriptionLoc);
        }

        if (DurationText is not null)
        {
            // The config's duration is in seconds: 7200 becomes a two-hour TimeSpan before
            // formatting.
            DurationText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize("Events/Lasts"), TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(config.Duration)));
        }

        if (RewardsList is not null)
        {
            // Takes the first four rewards in level order, leaving out those tied to a battle
            // pass. If three levels give 1, 2 and 3 such rewards, the chips show 1, 2 and 1 of
            // them. A config without levels gives an empty array.
            var rewards = config.Levels?.LevelUps.SelectMany(l => l.Rewards).Where(r => r.BattlePassId == Balancy.Models.BattlePassId.None).Take(4).ToArray()
                ?? Array.Empty<Balancy.Models.RewardBase>();
            UiParts.RewardChips(RewardsList, rewards, 16, texts.Localize("Events/NoRewards"));
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (OkButton is { } ok)
        {
            ok.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<EventInfoWindow>();
            };
        }
    }
}
