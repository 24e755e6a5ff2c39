/*
 * Draws the level track of one regular event and keeps it current. Setup stores the event's
 * controller, passes the pass id to the buy button and calls Rebuild; OnCreated registers the pass
 * and level events that call for a rebuild too. Redraw makes the whole track anew from the
 * controller's present state, and AddRewards fills the two halves of each row.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.LiveEvents;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.BattlePassEvents;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// The battle pass of a regular event: the event's level track, level by level, with what each level gives to every
/// player and what it adds with the pass. Without the pass its buy button asks for the buy window.
/// </summary>
public sealed class BattlePassWindow : ShopCardsWindow<BattlePassWindow, BattlePassWindowSetup>
{
    /// <summary>
    /// Emptied and refilled by Redraw, and exposed as it is through Rewards, so a caller's view
    /// changes with each redraw.
    /// </summary>
    private readonly List<LevelReward> _rewards = new();
    private RegularEventController? _event;

    public Text? TitleText { get; set; }

    public Text? StateText { get; set; }

    public BattlePassBuyButton? BuyButton { get; set; }

    public SceneObject? Track { get; set; }

    /// <summary>The reward elements of the track, level by level, each level's free rewards before its pass rewards.</summary>
    public IReadOnlyList<LevelReward> Rewards => _rewards;

    public override void Setup(BattlePassWindowSetup setup)
    {
        _event = setup.EventController;
        var pass = _event.Config.BattlePassId;
        BuyButton?.Init(pass);
        if (TitleText is not null)
        {
            var info = MergeEngineServices.BattlePasses?.GetBattlePassInfo(pass);
            // An unknown pass and one with an empty name both get the general title.
            TitleText.Value = LiveOpsService.Current.Localize(info?.NameLoc is { Length: > 0 } name ? name : "UI/BattlePass");
        }

        Rebuild();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RebuildOn<BattlePassActivatedEvent>();
        RebuildOn<BattlePassDeactivatedEvent>();
        RebuildOn<LevelAdvancedEvent>();
    }

    protected override void Redraw()
    {
        // Cleared before the early return, so that no elements of a former event stay listed when
        // there is nothing to draw.
        _rewards.Clear();
        if (_event is not { } controller || Track is not { } track)
        {
            return;
        }

        Clear(track);
        var texts = LiveOpsService.Current;
        var hasPass = controller.HasBattlePass;
        // The pass is offered only while it is missing and the event has started.
        BuyButton?.SceneObject.SetActive(!hasPass && controller.IsStarted);
        if (StateText is not null)
        {
            StateText.Value = texts.Localize(hasPass ? "Events/PassActive" : "Events/PassOffer");
        }

        var levelUps = controller.LevelController?.Config.LevelUps ?? (IReadOnlyList<UserLevelUp>)Array.Empty<UserLevelUp>();
        var pass = controller.Config.BattlePassId;
        // At least five rows share the height, so a short track is not stretched: three levels
        // take a fifth each and leave two fifths free, while eight take an eighth each.
        var rows = Math.Max(5, levelUps.Count);
        for (var i = 0; i < levelUps.Count; i++)
        {
            // A level-up's rewards come with the level it leads to.
            var level = i + 2;
            // With five rows, index 0 is level 2 and spans 0 to 0.2. The casts matter, since
            // integer division would give 0 for each top edge.
            var row = Node(track, "Level " + level, new Vector2(0, (float)i / rows), new Vector2(1, (float)(i + 1) / rows));
            Label(row, "Level", Vector2.Zero, new Vector2(0.14f, 1), string.Format(CultureInfo.InvariantCulture, "{0}", level), 24, ShopCardList.Dark, TextAlignment.Center);
            // Rewards are split by pass id; one that belongs to some other pass falls into neither
            // group and is not shown.
            var free = levelUps[i].Rewards.Where(r => r.BattlePassId == BattlePassId.None).ToArray();
            var paid = levelUps[i].Rewards.Where(r => r.BattlePassId == pass).ToArray();
            // A player at level 3 has reached rows 2 and 3. The bounds 0.14 and 0.57 match the
            // column heads in the template.
            AddRewards(row, free, 0.14f, 0.57f, level, false, controller.Level >= level, hasPass);
            AddRewards(row, paid, 0.57f, 1f, level, true, controller.Level >= level, hasPass);
        }
    }

    /// <summary>
    /// Shares the span from left to right equally among the rewards; an empty list adds nothing and
    /// never reaches the division.
    /// </summary>
    private void AddRewards(SceneObject row, IReadOnlyList<RewardBase> rewards, float left, float right, int level, bool isPassReward, bool isReached, bool hasPass)
    {
        for (var j = 0; j < rewards.Count; j++)
        {
            var width = (right - left) / rewards.Count;
            // Two free rewards between 0.14 and 0.57 are 0.215 wide each, so the second starts at
            // 0.355.
            var min = new Vector2(left + (j * width), 0);
            var element = LevelReward.Create(row, (isPassReward ? "Pass " : "Free ") + j, min, min + new Vector2(width, 1), rewards[j]);
            element.Show(rewards[j], level, isPassReward, isReached, hasPass);
            _rewards.Add(element);
        }
    }
}
