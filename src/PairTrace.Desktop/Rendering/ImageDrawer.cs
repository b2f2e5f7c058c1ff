using System.Numerics;
using PairTrace.Desktop.Art;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Platform;
using PairTrace.Engine.UI;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws an <see cref="Image"/>: its sprite from the atlas (nine-sliced when the sprite has a border), or a plain
/// rectangle of its colour; tinted; cut by the fill amount (horizontal, vertical, or radial from the top); fitted
/// inside its rectangle when it preserves the sprite's aspect.
/// </summary>
internal sealed class ImageDrawer(SpriteAtlas atlas, QuadBatch batch, ILog log) : ComponentDrawer<Image>
{
    private static readonly int[] _allCuts = [0, 1, 2, 3];
    private static readonly int[] _outerCuts = [0, 3];

    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    protected override void Draw(Image image, in Affine2D localToWindow)
    {
        var tint = image.Color;
        // A widget tints the graphic on its own object: pressed, hovered, disabled.
        if (image.Object.GetComponent<Widget>() is { } widget)
            tint = Multiply(tint, widget.Tint);
        if (tint.A <= 0f)
            return;
        var (min, max) = image.Rect.LocalBounds;
        var region = atlas.White;
        var border = default(SpriteBorder);
        if (image.Sprite is { } sprite)
        {
            if (atlas.TryGet(sprite.Name, out var found))
            {
                region = found;
                border = sprite.Border;
                if (image.PreserveAspect)
                    (min, max) = FitInside(min, max, region.Size);
            }
            else if (_reportedMissing.Add(sprite.Name))
            {
                log.Warning($"Sprite '{sprite.Name}' is not in the atlas, so it is drawn as a plain rectangle; add it to the art library.");
            }
        }

        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Radial360 && amount < 1f)
        {
            DrawRadial(localToWindow, region, min, max, amount, image.FillFromEnd, tint);
            return;
        }

        var (clipMin, clipMax) = FillClip(min, max, image.FillMethod, amount, image.FillFromEnd);
        if (clipMax.X <= clipMin.X || clipMax.Y <= clipMin.Y)
            return;
        if (border.IsZero)
        {
            var (contentMin, contentMax) = region.Content(min, max);
            Piece(localToWindow, region, min, max, Vector2.Zero, Vector2.One, Vector2.Max(clipMin, contentMin), Vector2.Min(clipMax, contentMax), tint);
        }
        else
            DrawNineSlice(localToWindow, region, border, min, max, clipMin, clipMax, tint);
    }

    private void DrawNineSlice(in Affine2D toWindow, in AtlasRegion region, SpriteBorder border, Vector2 min, Vector2 max, Vector2 clipMin, Vector2 clipMax, Color tint)
    {
        var size = max - min;
        // Borders wider than the rectangle shrink together, so the corners meet without overlapping.
        var kx = border.Left + border.Right > size.X ? size.X / (border.Left + border.Right) : 1f;
        var ky = border.Bottom + border.Top > size.Y ? size.Y / (border.Bottom + border.Top) : 1f;
        Span<float> xs = [min.X, min.X + border.Left * kx, max.X - border.Right * kx, max.X];
        Span<float> ys = [min.Y, min.Y + border.Bottom * ky, max.Y - border.Top * ky, max.Y];
        Span<float> us = [0f, border.Left / region.Size.X, 1f - border.Right / region.Size.X, 1f];
        Span<float> vs = [0f, border.Bottom / region.Size.Y, 1f - border.Top / region.Size.Y, 1f];
        // At its natural width (or height) a sprite is not stretched that way: its three columns (or rows) map
        // onto the rectangle as one, so they are drawn as one piece.
        var columns = Cuts(size.X, region.Size.X);
        var rows = Cuts(size.Y, region.Size.Y);
        for (var row = 0; row < rows.Length - 1; row++)
        {
            for (var column = 0; column < columns.Length - 1; column++)
            {
                var (x0, x1, y0, y1) = (columns[column], columns[column + 1], rows[row], rows[row + 1]);
                Piece(toWindow, region, new Vector2(xs[x0], ys[y0]), new Vector2(xs[x1], ys[y1]),
                    new Vector2(us[x0], vs[y0]), new Vector2(us[x1], vs[y1]), clipMin, clipMax, tint);
            }
        }
    }

    /// <summary>Where the slices of one direction are cut: at the borders, unless the sprite is drawn at its natural <paramref name="natural"/> size.</summary>
    private static int[] Cuts(float drawn, float natural) => MathF.Abs(drawn - natural) < 0.01f ? _outerCuts : _allCuts;

    /// <summary>Draws the local rectangle [min, max] showing the sprite's part [t0, t1] (fractions from its lower-left corner), cut to the clip rectangle.</summary>
    private void Piece(in Affine2D toWindow, in AtlasRegion region, Vector2 min, Vector2 max, Vector2 t0, Vector2 t1, Vector2 clipMin, Vector2 clipMax, Color tint)
    {
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var cutMin = Vector2.Max(min, clipMin);
        var cutMax = Vector2.Min(max, clipMax);
        if (cutMax.X <= cutMin.X || cutMax.Y <= cutMin.Y)
            return;
        var tMin = t0 + (cutMin - min) / size * (t1 - t0);
        var tMax = t0 + (cutMax - min) / size * (t1 - t0);
        batch.Quad(atlas.TextureOf(region), toWindow, cutMin, cutMax, region.UvAt(tMin), region.UvAt(tMax), tint, region.IsOpaque);
    }

    private void DrawRadial(in Affine2D toWindow, in AtlasRegion region, Vector2 min, Vector2 max, float amount, bool counterClockwise, Color tint)
    {
        if (amount <= 0f)
            return;
        var center = (min + max) / 2f;
        var half = (max - min) / 2f;
        if (half.X <= 0f || half.Y <= 0f)
            return;
        var sweep = amount * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        var previous = RadialPoint(center, half, 0f, counterClockwise);
        var uvCenter = region.UvAt(new Vector2(0.5f, 0.5f));
        for (var i = 0; i < corners.Length && corners[i] < sweep; i++)
        {
            var next = RadialPoint(center, half, corners[i], counterClockwise);
            batch.Triangle(atlas.TextureOf(region), toWindow, center, previous, next, uvCenter, Uv(region, min, max, previous), Uv(region, min, max, next), tint);
            previous = next;
        }

        var last = RadialPoint(center, half, sweep, counterClockwise);
        batch.Triangle(atlas.TextureOf(region), toWindow, center, previous, last, uvCenter, Uv(region, min, max, previous), Uv(region, min, max, last), tint);
    }

    /// <summary>The point of the rectangle's edge at <paramref name="angle"/> radians from the top, clockwise (or counter-clockwise).</summary>
    private static Vector2 RadialPoint(Vector2 center, Vector2 half, float angle, bool counterClockwise)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = new Vector2(counterClockwise ? -sin : sin, cos);
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(tx, ty);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Vector2 Uv(in AtlasRegion region, Vector2 min, Vector2 max, Vector2 point) => region.UvAt((point - min) / (max - min));

    /// <summary>The part of [min, max] a horizontal or vertical fill shows; all of it for the other methods.</summary>
    internal static (Vector2 Min, Vector2 Max) FillClip(Vector2 min, Vector2 max, FillMethod method, float amount, bool fromEnd)
    {
        switch (method)
        {
            case FillMethod.Horizontal:
                var width = (max.X - min.X) * amount;
                return fromEnd ? (new Vector2(max.X - width, min.Y), max) : (min, new Vector2(min.X + width, max.Y));
            case FillMethod.Vertical:
                var height = (max.Y - min.Y) * amount;
                return fromEnd ? (new Vector2(min.X, max.Y - height), max) : (min, new Vector2(max.X, min.Y + height));
            default:
                return (min, max);
        }
    }

    /// <summary>The largest rectangle of the sprite's aspect centred inside [min, max].</summary>
    internal static (Vector2 Min, Vector2 Max) FitInside(Vector2 min, Vector2 max, Vector2 spriteSize)
    {
        var size = max - min;
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || size.X <= 0f || size.Y <= 0f)
            return (min, max);
        var scale = MathF.Min(size.X / spriteSize.X, size.Y / spriteSize.Y);
        var fitted = spriteSize * scale;
        var center = (min + max) / 2f;
        return (center - fitted / 2f, center + fitted / 2f);
    }
}
