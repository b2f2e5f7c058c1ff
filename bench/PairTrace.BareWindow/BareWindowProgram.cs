using System.Numerics;
using Raylib_cs;

namespace PairTrace.BareWindow;

/// <summary>
/// The least a Raylib-cs program does to show what the game shows, as the benchmarks' baseline: it opens a window
/// as the game does and draws frames, uncapped. <c>startup</c> presents one cleared frame; <c>board N</c> presents N
/// frames of a full board (a background, the header and footer panels, the tiles and their pictures, a few dozen
/// glyph-sized quads) from one atlas in one blend mode.
/// </summary>
internal static class BareWindowProgram
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Columns = 8;
    private const int Rows = 12;
    private const float Cell = 53.5f;
    private const float Tile = 52f;
    private const float Picture = 36f;
    private const int Glyphs = 60;

    public static int Run(string[] args)
    {
        var frames = args is ["startup"] ? 1 : args is ["board", var count] && int.TryParse(count, out var n) && n > 0 ? n : 0;
        if (frames == 0)
        {
            Console.Error.WriteLine("Say 'startup' or 'board FRAMES'.");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Bare window");
        Raylib.SetTargetFPS(0);
        var atlas = args[0] == "board" ? Atlas() : default;
        for (var frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            if (atlas.Id != 0)
                DrawBoard(atlas);
            Raylib.EndDrawing();
        }

        if (atlas.Id != 0)
            Raylib.UnloadTexture(atlas);
        Raylib.CloseWindow();
        return 0;
    }

    // As large as the game's atlas, so sampling it costs the same.
    private static Texture2D Atlas()
    {
        var image = Raylib.GenImageGradientLinear(2048, 3072, 0, Color.SkyBlue, Color.Beige);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static void DrawBoard(Texture2D atlas)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Draw(atlas, new Rectangle(0, 0, 360, 640), new Rectangle(0, 0, Width, Height));
        Draw(atlas, new Rectangle(400, 0, 256, 256), new Rectangle(0, 0, Width, 110));
        Draw(atlas, new Rectangle(400, 0, 256, 256), new Rectangle(0, 780, Width, 105));
        var left = (Width - Columns * Cell) / 2f;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // The largest board's hole in the middle.
                if (row is >= 4 and <= 9 && column is 3 or 4)
                    continue;
                var x = left + column * Cell;
                var y = 125 + row * Cell;
                Draw(atlas, new Rectangle(700, 0, 96, 96), new Rectangle(x, y, Tile, Tile));
                Draw(atlas, new Rectangle(800, 0, 128, 128), new Rectangle(x + (Tile - Picture) / 2, y + 6, Picture, Picture));
            }
        }

        for (var i = 0; i < Glyphs; i++)
            Draw(atlas, new Rectangle(1000, 0, 40, 64), new Rectangle(100 + i % 20 * 16, 20 + i / 20 * 30, 14, 22));
        Raylib.EndBlendMode();
    }

    private static void Draw(Texture2D atlas, Rectangle source, Rectangle target) =>
        Raylib.DrawTexturePro(atlas, source, target, Vector2.Zero, 0f, Color.White);
}
