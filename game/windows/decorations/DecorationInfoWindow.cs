/*
 * Holds the layout and behaviour common to the decoration windows. CreateTemplate builds the parts
 * and stores them in the properties; OnCreated wires the close button; a derived window's Setup
 * then fills the texts and calls ShowIcons to choose between one picture and two. The derived
 * class also supplies Close.
 */
using Dravo.MergeEngine.View;
using System.Numerics;
using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>The parts both decoration windows share: a title, two pictures, a line of text, a description and a close button.</summary>
public abstract class DecorationInfoWindow<TSetup> : Window<TSetup>
    where TSetup : WindowSetup
{
    public Text? TitleText { get; set; }

    public Image? FirstIcon { get; set; }

    public Image? SecondIcon { get; set; }

    public Text? Arrow { get; set; }

    public Text? LineText { get; set; }

    public Text? DescriptionText { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>
    /// TWindow must derive from this class with the same TSetup, which lets one method build each
    /// window and fill its inherited part properties.
    /// </summary>
    public static TWindow CreateTemplate<TWindow>()
        where TWindow : DecorationInfoWindow<TSetup>, new()
    {
        var window = PanelWindowTemplate.Create<TWindow>(new Vector2(440, 460), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.2f), Palette.Leaf);
        // Title, line and description start empty because Setup fills them; only the close caption
        // is localized here, at build time.
        window.TitleText = Label(header, "Title", new Vector2(0.04f, 0), new Vector2(0.96f, 1), string.Empty, 30, Palette.Cream, TextAlignment.Center);
        window.FirstIcon = Picture(panel, "First Icon", new Vector2(0.3f, 0.38f), new Vector2(96, 96), null);
        window.Arrow = Label(panel, "Arrow", new Vector2(0.42f, 0.3f), new Vector2(0.58f, 0.46f), "\u2192", 40, TaskWindowLayout.Dark, TextAlignment.Center);
        window.SecondIcon = Picture(panel, "Second Icon", new Vector2(0.7f, 0.38f), new Vector2(96, 96), null);
        window.LineText = Label(panel, "Line", new Vector2(0.06f, 0.52f), new Vector2(0.94f, 0.62f), string.Empty, 26, TaskWindowLayout.Dark, TextAlignment.Center);
        window.DescriptionText = Label(panel, "Description", new Vector2(0.06f, 0.62f), new Vector2(0.94f, 0.8f), string.Empty, 22, Palette.HintInk, TextAlignment.Center);
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.28f, 0.84f), new Vector2(0.72f, 0.96f), TaskWindowLayout.Dark, LiveOpsService.Current.Localize("UI/Close"));
        return window;
    }

    /// <summary>Shows one picture in the middle, or two with an arrow between them.</summary>
    protected void ShowIcons(Sprite? first, Sprite? second)
    {
        // The second sprite alone decides the layout: null gives a single centred picture, even if
        // it is null because nothing was loaded.
        var pair = second is not null;
        if (FirstIcon is { } one)
        {
            one.Sprite = first;
            // Equal minimum and maximum anchors keep the picture a point with its own size. A pair
            // puts it at 0.3, opposite the second at 0.7; alone it takes their midpoint, 0.5. Both
            // cases are set, so an earlier layout does not linger.
            one.SceneObject.Rect!.AnchorMin = one.SceneObject.Rect.AnchorMax = new Vector2(pair ? 0.3f : 0.5f, 0.38f);
        }

        SecondIcon?.SceneObject.SetActive(pair);
        Arrow?.SceneObject.SetActive(pair);
        if (SecondIcon is not null)
        {
            SecondIcon.Sprite = second;
        }
    }

    /// <summary>
    /// The click is wired here, not in Setup, so that showing other data does not add another
    /// handler.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (CloseButton is not null)
        {
            CloseButton.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                Close();
            };
        }
    }

    /// <summary>
    /// Left to the derived class because the windows manager closes a window by its concrete type.
    /// </summary>
    protected abstract void Close();
}
