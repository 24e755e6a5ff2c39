using System.Numerics;
using GameEngine;

namespace Services.Ads;

/// <summary>The developer screen of the stand-in SDK: its state and the mediated network with its settings.</summary>
public sealed class MediationDebuggerView : Component
{
    private Func<string> _describe = () => string.Empty;
    private Text _body = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The text the screen shows now.</summary>
    public string Body => _body.Value;

    internal static MediationDebuggerView Open(Func<string> describe)
    {
        var root = HouseAdUi.Screen("Mediation Debugger", int.MaxValue);
        var view = root.AddComponent<MediationDebuggerView>();
        view._describe = describe;
        HouseAdUi.Label(root, "Title", new Vector2(0.05f, 0.03f), new Vector2(0.7f, 0.08f), "Mediation debugger", 30, HouseAdUi.Marker, TextAlignment.Left);
        view.CloseButton = HouseAdUi.Button(root, "Close", new Vector2(0.72f, 0.03f), new Vector2(0.95f, 0.08f), Color.White.WithAlpha(0.15f), "Close", 22, Color.White, () => DestroyImmediate(root));
        view._body = HouseAdUi.Label(root, "Body", new Vector2(0.05f, 0.11f), new Vector2(0.95f, 0.95f), describe(), 22, Color.White, TextAlignment.TopLeft);
        return view;
    }

    protected override void OnFrame()
    {
        var text = _describe();
        if (text != _body.Value)
        {
            _body.Value = text;
        }
    }
}
