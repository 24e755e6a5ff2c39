using System.Numerics;
using GameEngine;

namespace Game.Scripts.Hud;

/// <summary>
/// The HUD's row of buttons that come and go: the running offers group, the active full-screen offers and the
/// live event. Its shown buttons stand side by side from its left end, each a slot
/// wide; a few buttons keep their size, more share the row.
/// </summary>
public sealed class HudLiveButtons : Component
{
    /// <summary>The row is cut into at least this many slots.</summary>
    public const int MinSlots = 2;

    private const float Gap = 3;

    private readonly List<SceneObject> _buttons = new();
    private long _shown = -1;

    public static HudLiveButtons Create(SceneObject bar, float left, float right)
    {
        var node = new SceneObject("Live Buttons", bar, isUi: true);
        node.Rect!.StretchBetween(new Vector2(left, 0.1f), new Vector2(right, 0.9f));
        return node.AddComponent<HudLiveButtons>();
    }

    /// <summary>The buttons in row order, shown or not.</summary>
    public IReadOnlyList<SceneObject> Buttons => _buttons;

    /// <summary>A button node in the row, placed when it is shown.</summary>
    public SceneObject Add(SceneObject button)
    {
        _buttons.Add(button);
        _shown = -1;
        return button;
    }

    public void Remove(SceneObject button)
    {
        _buttons.Remove(button);
        _shown = -1;
    }

    protected override void OnFrame() => Layout();

    /// <summary>Places the shown buttons, when the set of shown buttons changed.</summary>
    public void Layout()
    {
        long shown = 0;
        var count = 0;
        for (var i = 0; i < _buttons.Count && i < 63; i++)
        {
            if (_buttons[i].ActiveSelf && !_buttons[i].IsDestroyed)
            {
                shown |= 1L << i;
                count++;
            }
        }

        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        var slots = Math.Max(MinSlots, count);
        var slot = 0;
        for (var i = 0; i < _buttons.Count && i < 63; i++)
        {
            if ((shown & (1L << i)) == 0)
            {
                continue;
            }

            var rect = _buttons[i].Rect!;
            rect.StretchBetween(new Vector2((float)slot / slots, 0), new Vector2((float)(slot + 1) / slots, 1));
            rect.OffsetMin = new Vector2(Gap, 0);
            rect.OffsetMax = new Vector2(-Gap, 0);
            slot++;
        }
    }
}
