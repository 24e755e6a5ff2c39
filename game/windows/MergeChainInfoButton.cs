/*
 * Builds a small button that turns a click into an event carrying its item; the merge-chain
 * window's opener listens for that event, so the button needs no reference to the window. Attach
 * makes and wires the button in code, while OnCreated wires one whose Button is already set.
 */
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>A small "i" button beside an item's picture that asks for the merge-chain window of that item.</summary>
public sealed class MergeChainInfoButton : Component
{
    public const float Size = 30;

    public Button? Button { get; set; }

    public ItemInfo? Item { get; set; }

    /// <summary>Puts the button in the top right corner of <paramref name="parent"/>, for <paramref name="item"/>.</summary>
    public static MergeChainInfoButton Attach(SceneObject parent, ItemInfo? item, float size = Size)
    {
        var node = new SceneObject("Chain Info", parent, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = System.Numerics.Vector2.One with { Y = 0 };
        rect.AnchorMax = rect.AnchorMin;
        // With size 30 the offsets run from (-32, 2) to (-2, 32): a square of 30 kept 2 units
        // inside the parent's top and right edges.
        rect.OffsetMin = new System.Numerics.Vector2(-size - 2, 2);
        rect.OffsetMax = new System.Numerics.Vector2(-2, size + 2);
        var image = node.AddComponent<Image>();
        image.Sprite = ItemSpriteAtlas.Instance.GetIcon("information_source");
        var button = node.AddComponent<MergeChainInfoButton>();
        button.Item = item;
        button.Button = node.AddComponent<Button>();
        button.Hook();
        return button;
    }

    protected override void OnCreated() => Hook();

    private void Hook()
    {
        if (Button is not { } button)
        {
            return;
        }

        // Hook can run from both Attach and OnCreated; removing the handler first keeps one click
        // from firing the events twice.
        button.Clicked -= OnClicked;
        button.Clicked += OnClicked;
    }

    private void OnClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (Item is { } item)
        {
            EventsController.Fire(new UiEvents.OpenMergeChainInfoWindowEvent(item));
        }
    }
}
