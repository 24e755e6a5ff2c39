/*
 * Assembles the cheats window in code from a panel, a header, two pages of rows, their tabs and a
 * close button. Create calls Page, which registers a page with the window, then Toggle or Action
 * for each cheat; both get their background and label from Row and attach the cheat component to
 * that row. Positions are fractions of the parent, with the vertical ones growing downwards.
 * Labels are localized once, while the template is built.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Cheats;

/// <summary>
/// Builds the cheats window's template: a title, two tabs (the board's cheats, the debug switches) and a close
/// button. Each row names a cheat, with its toggle or its button at the right.
/// </summary>
public static class CheatsWindowTemplate
{
    /// <summary>
    /// Sets the height of a row as a share of its page; a row index of 5 or more would fall below
    /// the page.
    /// </summary>
    private const int RowsPerPage = 5;
    private static readonly Color Dark = Palette.Ink;
    private static readonly Color RowColor = Palette.Card;
    private static readonly Color ActionColor = Palette.Danger;

    public static CheatsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<CheatsWindow>(new Vector2(460, 640), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.12f), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("Cheats/Title"), Palette.PanelTitle, TextAlignment.Center);

        var board = Page(window, panel, "Board");
        Toggle<AutoWinModeCheat>(board, 0, texts.Localize("Cheats/AutoWin"));
        Action<ClearInventoryCheat>(board, 1, texts.Localize("Cheats/ClearInventory"), texts.Localize("UI/Clear"), (cheat, button) => cheat.Button = button);
        Action<ClearMergeSpaceCheat>(board, 2, texts.Localize("Cheats/ClearBoard"), texts.Localize("UI/Clear"), (cheat, button) => cheat.Button = button);
        Toggle<EasyCheatsOpenCheat>(board, 3, texts.Localize("Cheats/EasyOpen"));
        Action<CrossPromoCheat>(board, 4, texts.Localize("Cheats/CrossPromo"), texts.Localize("Cheats/Show"), (cheat, button) => cheat.Button = button);

        var debug = Page(window, panel, "Debug");
        Toggle<DevModeCheat>(debug, 0, texts.Localize("Cheats/DevMode"));
        Toggle<ChangeLanguageCheat>(debug, 1, texts.Localize("Cheats/ChangeLanguage"));
        Toggle<SpawnGuestsCheat>(debug, 2, texts.Localize("Cheats/SpawnGuests"));
        Toggle<SpawnCarsCheat>(debug, 3, texts.Localize("Cheats/SpawnCars"));
        Toggle<EnableAdBuildCheat>(debug, 4, texts.Localize("Cheats/AdBuild"));

        // Tabs are added in the order of the Page calls above, because CheatsWindow pairs a tab
        // with a page by list position.
        Tab(window, panel, 0, texts.Localize("Cheats/PageBoard"));
        Tab(window, panel, 1, texts.Localize("Cheats/PageDebug"));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.25f, 0.88f), new Vector2(0.75f, 0.97f), Dark, texts.Localize("UI/Close"));
        return window;
    }

    private static SceneObject Page(CheatsWindow window, SceneObject panel, string name)
    {
        var page = Node(panel, name + " Page", new Vector2(0.05f, 0.23f), new Vector2(0.95f, 0.86f));
        window.Pages.Add(page);
        return page;
    }

    /// <summary>
    /// Tab 0 spans 0.05 to 0.49 of the panel's width and tab 1 spans 0.51 to 0.95, so a third tab
    /// would run past the right edge unless these widths change.
    /// </summary>
    private static void Tab(CheatsWindow window, SceneObject panel, int index, string label)
    {
        var left = 0.05f + (index * 0.46f);
        window.Tabs.Add(TextButton(panel, "Tab " + index, new Vector2(left, 0.135f), new Vector2(left + 0.44f, 0.21f), Dark, label, 24));
    }

    private static SceneObject Row(SceneObject page, int index, string label)
    {
        // The cast avoids integer division, which would put the first five rows at 0. Row 2 starts
        // at 0.4 and ends at 0.57, leaving a gap of 0.03 before row 3.
        var top = (float)index / RowsPerPage;
        var row = Box(page, label, new Vector2(0, top), new Vector2(1, top + (0.85f / RowsPerPage)), RowColor);
        Label(row, "Label", new Vector2(0.05f, 0), new Vector2(0.62f, 1), label, 24, Dark, TextAlignment.Left);
        return row;
    }

    private static void Toggle<TCheat>(SceneObject page, int index, string label)
        where TCheat : ToggleCheat, new()
    {
        var row = Row(page, index, label);
        // The white fill and the empty text below are only placeholders, as CheatToggle sets the
        // pill's colour and the On or Off text from its state.
        var pill = Box(row, "State", new Vector2(0.66f, 0.18f), new Vector2(0.96f, 0.82f), Color.White);
        var toggle = row.AddComponent<CheatToggle>();
        // The button sits on the row itself, not on the pill. CheatToggle.OnCreated reads Button,
        // so it has to be assigned before that runs.
        toggle.Button = row.AddComponent<Button>();
        toggle.Pill = pill.GetComponent<Image>();
        toggle.StateText = Label(pill, "Text", Vector2.Zero, Vector2.One, string.Empty, 24, Color.White, TextAlignment.Center);
        row.AddComponent<TCheat>().Toggle = toggle;
    }

    /// <summary>
    /// TCheat is constrained only to Component, which gives this method no common property for the
    /// button, so the caller passes bind to store it in the cheat.
    /// </summary>
    private static void Action<TCheat>(SceneObject page, int index, string label, string action, Action<TCheat, Button> bind)
        where TCheat : Component, new()
    {
        var row = Row(page, index, label);
        var button = TextButton(row, "Button", new Vector2(0.66f, 0.18f), new Vector2(0.96f, 0.82f), ActionColor, action, 24);
        bind(row.AddComponent<TCheat>(), button);
    }
}
