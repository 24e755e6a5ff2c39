/*
 * Lists the contents of one shop box. Setup writes the title and rebuilds the rows from the box's
 * rewards, so the window can be set up again for another box; OnCreated only connects the close
 * button. Each row is also kept in a list that follows the order of the rewards.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>What a shop box holds: one row for each of its rewards, with its picture; an item's row offers its merge chain.</summary>
public sealed class BoxInfoWindow : Window<BoxInfoWindowSetup>
{
    /// <summary>
    /// The height is divided into at least this many rows, so a box with two rewards shows two rows
    /// of a fifth each, not two halves.
    /// </summary>
    private const int MinRows = 5;
    private static readonly Color RowColor = Palette.Card;
    private static readonly Color Dark = Palette.Ink;

    private readonly List<SceneObject> _rows = new();

    public Text? TitleText { get; set; }

    public SceneObject? List { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The reward rows in the box's order.</summary>
    public IReadOnlyList<SceneObject> Rows => _rows;

    public override void Setup(BoxInfoWindowSetup setup)
    {
        if (TitleText is not null)
        {
            TitleText.Value = LiveOpsService.Current.Localize(setup.Box.NameLoc);
        }

        // Emptied even when there is no list element to draw in, so Rows never keeps those of an
        // earlier box.
        _rows.Clear();
        if (List is not { } list)
        {
            return;
        }

        Clear(list);
        var rewards = setup.Box.Rewards;
        var rows = Math.Max(MinRows, rewards.Count);
        for (var i = 0; i < rewards.Count; i++)
        {
            var row = Box(list, "Reward " + i, new Vector2(0, (float)i / rows), new Vector2(1, (float)(i + 1) / rows), RowColor);
            // Insets the row by 4 at both its upper and lower edge, which leaves a gap of 8
            // between neighbours.
            row.Rect!.OffsetMin = new Vector2(0, 4);
            row.Rect.OffsetMax = new Vector2(0, -4);
            // The picture helper takes a collection of rewards, hence the array of one.
            Picture(row, "Picture", new Vector2(0.1f, 0.5f), new Vector2(48), ShopSections.Picture(new[] { rewards[i] }));
            Label(row, "Text", new Vector2(0.2f, 0), new Vector2(0.86f, 1), RewardTexts.Describe(rewards[i]), 24, Dark, TextAlignment.Left);
            // The chain button needs both an item reward with its item set and an ItemInfo found
            // for that item; other rows show just picture and text.
            if (rewards[i] is RewardItem { ItemAmount.Item: { } item } && ItemInfo.Get(item) is { } info)
            {
                MergeChainInfoButton.Attach(row, info, 36);
            }

            _rows.Add(row);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CloseButton is { } close)
        {
            // The handler captures nothing and closes the window by its type, so it does not
            // depend on which box was shown.
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<BoxInfoWindow>();
            };
        }
    }
}
