using GameEngine;

namespace Game.Startup
{
    /// <summary>The start-up picture: the game's title and a status line, laid out for the window's size.</summary>
    public static class BootScreen
    {
        public static void Draw(DrawList list)
        {
            var size = Camera.ScreenSize;
            var unit = Math.Min(size.X / 540f, size.Y / 960f);
            list.Background = Color.FromHex("#2E6B4F");
            var band = new RectangleF(0, size.Y * 0.36f, size.X, 200 * unit);
            list.Add(new DrawCommand(DrawCommandKind.Sprite, band, Sprite.White, Color.FromHex("#1F4A37"), null, 0, TextAlignment.Center));
            list.Add(Text(new RectangleF(0, band.Y + (20 * unit), size.X, 90 * unit), AppEnvironment.ProductName, 64 * unit, Color.FromHex("#FFE9A8")));
            list.Add(Text(new RectangleF(0, band.Y + (120 * unit), size.X, 50 * unit), BootStatus.Text, 30 * unit, Color.White));
            list.Add(Text(new RectangleF(0, size.Y - (60 * unit), size.X - (16 * unit), 40 * unit), "v" + AppEnvironment.Version, 20 * unit, Color.White.WithAlpha(0.7f), TextAlignment.Right));
        }

        private static DrawCommand Text(RectangleF box, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
            => new(DrawCommandKind.Text, box, null, color, text, size, alignment);
    }
}
