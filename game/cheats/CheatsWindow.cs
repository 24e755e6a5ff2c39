/*
 * Shows one page of cheats at a time and colours the tabs to match. Pages, Tabs and CloseButton
 * must be filled before OnCreated, which wires their clicks. Setup and the tab clicks both go
 * through ShowPage, which keeps ShownPage, the active page and the tab colours in step. A tab
 * opens the page with the same index, so both lists need the same order.
 */
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>The developer cheat menu: pages of cheats behind tabs, one page shown at a time.</summary>
public sealed class CheatsWindow : Window<WindowSetup.Empty>
{
    private static readonly Color TabOn = Palette.Leaf;
    private static readonly Color TabOff = Palette.Muted;

    public List<SceneObject> Pages { get; set; } = new();

    public List<Button> Tabs { get; set; } = new();

    public Button? CloseButton { get; set; }

    public int ShownPage { get; private set; }

    /// <summary>
    /// Shows the first page on a new window, or the last one chosen if this instance is set up
    /// again.
    /// </summary>
    public override void Setup(WindowSetup.Empty setup) => ShowPage(ShownPage);

    public void ShowPage(int index)
    {
        // With two pages, index 5 becomes 1. With no pages the inner Max keeps the upper bound at
        // 0, because Math.Clamp throws when the maximum is below the minimum.
        ShownPage = Math.Clamp(index, 0, Math.Max(0, Pages.Count - 1));
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == ShownPage);
        }

        for (var i = 0; i < Tabs.Count; i++)
        {
            if (Tabs[i].GetComponent<Image>() is { } image)
            {
                image.Color = i == ShownPage ? TabOn : TabOff;
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var i = 0; i < Tabs.Count; i++)
        {
            // Each handler needs its own copy: a captured loop variable would equal Tabs.Count by
            // the time of a click.
            var page = i;
            Tabs[i].Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                ShowPage(page);
            };
        }

        if (CloseButton is { } close)
        {
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<CheatsWindow>();
            };
        }
    }
}
