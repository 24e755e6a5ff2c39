using System.Globalization;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// One reward of a level of the battle-pass window's track: its picture and text, marked once the player has it. A
/// tap on a reward not yet available says why (the level is not reached, or the pass is not taken).
/// </summary>
public sealed class LevelReward : Component
{
    public Button? Button { get; set; }

    public Image? Check { get; set; }

    public RewardBase? Reward { get; private set; }

    /// <summary>The level that gives it.</summary>
    public int Level { get; private set; }

    public bool IsPassReward { get; private set; }

    /// <summary>Why it is not available yet; empty when the player has it.</summary>
    public string Unavailability { get; private set; } = "";

    public void Show(RewardBase reward, int level, bool isPassReward, bool isLevelReached, bool hasPass)
    {
        Reward = reward;
        Level = level;
        IsPassReward = isPassReward;
        var texts = LiveOpsService.Current;
        Unavailability = !isLevelReached
            ? string.Format(CultureInfo.InvariantCulture, texts.Localize("Tooltips/ReachLevel"), level)
            : isPassReward && !hasPass ? texts.Localize("Tooltips/NeedBattlePass") : string.Empty;
        Check?.SceneObject.SetActive(Unavailability.Length == 0);
    }

    /// <summary>A tap: a reward not yet had says why, pointing at itself.</summary>
    public void OnTapped()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (Unavailability.Length > 0 && SceneObject.Rect is { } anchor)
        {
            EventsController.Fire(new ShowTooltipEvent(Unavailability, anchor));
        }
    }

    /// <summary>A reward element in a row: a card with the reward's picture, its text and a check mark.</summary>
    public static LevelReward Create(SceneObject parent, string name, System.Numerics.Vector2 anchorMin, System.Numerics.Vector2 anchorMax, RewardBase reward)
    {
        var card = UiParts.Box(parent, name, anchorMin, anchorMax, Palette.Card);
        card.Rect!.OffsetMin = new System.Numerics.Vector2(3, 3);
        card.Rect.OffsetMax = new System.Numerics.Vector2(-3, -3);
        var element = card.AddComponent<LevelReward>();
        element.Button = card.AddComponent<Button>();
        element.Button.Clicked += element.OnTapped;
        UiParts.Picture(card, "Picture", new System.Numerics.Vector2(0.18f, 0.5f), new System.Numerics.Vector2(34), RewardTexts.Picture(reward));
        UiParts.Label(card, "Text", new System.Numerics.Vector2(0.34f, 0), new System.Numerics.Vector2(0.98f, 1), RewardTexts.Describe(reward), 15, Palette.Ink, TextAlignment.Left);
        element.Check = UiParts.Picture(card, "Check", new System.Numerics.Vector2(0.9f, 0.2f), new System.Numerics.Vector2(22), ItemSpriteAtlas.Instance.GetIcon("star"));
        return element;
    }
}
