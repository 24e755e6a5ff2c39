using System.Numerics;
using GameEngine;

namespace Game.Tests.Ads;

/// <summary>Finds what the last frame drew and taps it as a player would, by the label a button shows.</summary>
internal static class AdScreen
{
    public static IReadOnlyList<DrawCommand> Draw() => Engine.Current!.DrawList.Commands;

    public static IEnumerable<string> Texts() => Draw().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!);

    public static Vector2 CentreOf(string text)
    {
        return Draw().Last(c => c.Kind == DrawCommandKind.Text && c.Text == text).Destination.Center;
    }

    public static void Tap(this HeadlessHost host, string label) => host.Tap(CentreOf(label));
}
