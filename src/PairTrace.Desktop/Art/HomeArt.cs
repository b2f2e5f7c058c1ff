/*
 * Supplies the home screen's feature buttons and the functions that animate its title, stage icon
 * and chest. AddTo registers the buttons, each joining a palette with a symbol painter that
 * ButtonArt.Round is handed along with the area. The symbol painters get a canvas but no area:
 * they draw around the point (0, 0) and reach about 28 units each way, so they rely on the canvas
 * being moved to the button's middle first. AddMotions fills a dictionary keyed by sprite and
 * animation name, whose functions turn a time into a pose and keep no state between calls.
 */
using System.Numerics;
using PairTrace.Desktop.Rendering;
using PairTrace.Rewards;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The home screen's round feature buttons, and how the stage's title, its emblem and the chest move.</summary>
internal static class HomeArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        all.Add(Feature(ScreenSprites.FeatureDaily, ButtonArt.Red, CalendarSymbol));
        all.Add(Feature(ScreenSprites.FeatureWheel, ButtonArt.Purple, WheelSymbol));
        all.Add(Feature(ScreenSprites.FeatureFreeGold, ButtonArt.Orange, FreeGoldSymbol));
        all.Add(Feature(ScreenSprites.FeatureChallenge, ButtonArt.Blue, BoltSymbol));
        all.Add(Feature(ScreenSprites.FeatureRanking, ButtonArt.Green, TrophySymbol));
        all.Add(Feature(ScreenSprites.FeatureShop, ButtonArt.Red, BagSymbol));
        all.Add(Feature(ScreenSprites.FeatureSettings, ButtonArt.Purple, ButtonArt.GearSymbol));
    }

    /// <summary>
    /// Assigns through the indexer, so a motion already stored under the same key is replaced
    /// rather than causing an exception.
    /// </summary>
    public static void AddMotions(Dictionary<string, SkeletonMotion> motions)
    {
        // One full sine wave over t from 0 to 1 returns to its starting pose, so the loop has no
        // jump. At t = 0.25 the title is offset by 0.04 and scaled to 1.015 in both directions.
        motions[ScreenSprites.StageTitle + "/" + ScreenSprites.IdleAnimation] = (t, _) =>
            SkeletonPose.Rest with { Offset = new Vector2(0f, 0.04f * MathF.Sin(MathF.Tau * t)), Scale = new Vector2(1f + 0.015f * MathF.Sin(MathF.Tau * t)) };
        // The offset runs through two waves while the rotation runs through one, so the icon bobs
        // twice per swing. Both counts must stay whole for the loop to close.
        motions[ScreenSprites.StageIcon + "/" + ScreenSprites.IdleAnimation] = (t, _) =>
            SkeletonPose.Rest with { Rotation = 3f * MathF.Sin(MathF.Tau * t), Offset = new Vector2(0f, 0.015f * MathF.Sin(2f * MathF.Tau * t)) };
        motions[ScreenSprites.Chest + "/" + ChestPopup.OpenAnimation] = (t, _) => ChestOpening(t);
    }

    /// <summary>The lid bursts open: the chest jumps up and swells, then settles with a bounce.</summary>
    private static SkeletonPose ChestOpening(float t)
    {
        // The scale grows evenly from 0.85 to 1.15 by t = 0.25, then swings around 1 with a fading
        // cosine. The second branch also starts at 1 + 0.15, so the halves join without a step. It
        // dips to about 0.96 near t = 0.47 and ends within 0.001 of 1.
        var swell = t < 0.25f ? 0.85f + 0.3f * (t / 0.25f) : 1f + 0.15f * MathF.Exp(-6f * (t - 0.25f)) * MathF.Cos(14f * (t - 0.25f));
        // Half a sine wave: it peaks at 0.08 when t = 0.2 and is back at zero by 0.4, where the
        // other branch takes over.
        var jump = t < 0.4f ? 0.08f * MathF.Sin(MathF.PI * t / 0.4f) : 0f;
        return SkeletonPose.Rest with { Scale = new Vector2(swell), Offset = new Vector2(0f, jump), Pivot = new Vector2(0.5f, 0.1f) };
    }

    private static SpriteArt Feature(string name, ButtonArt.Palette palette, Action<SKCanvas> symbol) =>
        new(name, 112, 112, default, (c, r) => ButtonArt.Round(c, r, palette, symbol));

    /// <summary>
    /// Alternates white and red so that each layer shows on the last: white sheet, red page, white
    /// dots. The two rings start 8 units above the sheet to stand out from its top edge.
    /// </summary>
    private static void CalendarSymbol(SKCanvas canvas)
    {
        using var paint = Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(-24, -18, 24, 24), 6, 6, paint);
        using var page = Fill(Hex(0xE8434C));
        canvas.DrawRect(new SKRect(-19, -6, 19, 19), page);
        canvas.DrawRoundRect(new SKRect(-14, -26, -8, -12), 3, 3, paint);
        canvas.DrawRoundRect(new SKRect(8, -26, 14, -12), 3, 3, paint);
        using var dots = Fill(SKColors.White);
        for (var i = 0; i < 3; i++)
        {
            canvas.DrawCircle(-11 + i * 11, 1, 3, dots);
            canvas.DrawCircle(-11 + i * 11, 12, 3, dots);
        }
    }

    private static void WheelSymbol(SKCanvas canvas)
    {
        using var ring = Stroke(SKColors.White, 6f);
        canvas.DrawCircle(0, 3, 22, ring);
        using var spokes = Stroke(SKColors.White, 4f);
        // Each line runs through the hub from rim to rim, so four lines, 45 degrees apart, make
        // eight spokes. They reach 20 units, one past the ring's inner edge at 19, which leaves no
        // gap.
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 4f;
            canvas.DrawLine(-20 * MathF.Cos(a), 3 - 20 * MathF.Sin(a), 20 * MathF.Cos(a), 3 + 20 * MathF.Sin(a), spokes);
        }

        using var paint = Fill(SKColors.White);
        canvas.DrawCircle(0, 3, 6, paint);
        using var pointer = new SKPathBuilder();
        pointer.MoveTo(-7, -28);
        pointer.LineTo(7, -28);
        // The wheel is centred 3 units down to make room for the pointer, whose tip ends at the
        // ring's inner edge: 3 - 19 = -16.
        pointer.LineTo(0, -16);
        pointer.Close();
        using var path = pointer.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void FreeGoldSymbol(SKCanvas canvas)
    {
        using var ring = Stroke(SKColors.White, 6f);
        // The coin sits left of and below the middle so that the spark fits at the upper right.
        // The plus shares the ring's centre at (-4, 4) and reaches 9 units each way.
        canvas.DrawCircle(-4, 4, 19, ring);
        using var plus = Stroke(SKColors.White, 6f);
        canvas.DrawLine(-4, -5, -4, 13, plus);
        canvas.DrawLine(-13, 4, 5, 4, plus);
        using var spark = Fill(SKColors.White);
        using var star = Star(new SKPoint(19, -18), 10, 3.5f);
        canvas.DrawPath(star, spark);
    }

    private static void BoltSymbol(SKCanvas canvas)
    {
        using var bolt = new SKPathBuilder();
        bolt.MoveTo(6, -28);
        bolt.LineTo(-16, 4);
        bolt.LineTo(-1, 4);
        bolt.LineTo(-7, 28);
        bolt.LineTo(16, -6);
        bolt.LineTo(1, -6);
        // Closing the path makes its starting point at the top a real corner, so the corner effect
        // rounds it like the others.
        bolt.Close();
        using var paint = Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(2f);
        using var path = bolt.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void TrophySymbol(SKCanvas canvas)
    {
        using var paint = Fill(SKColors.White);
        using var cup = new SKPathBuilder();
        cup.MoveTo(-17, -22);
        cup.LineTo(17, -22);
        // The second curve mirrors the first with its points in reverse order, so a change to one
        // side of the cup has to be repeated on the other.
        cup.CubicTo(17, 0, 8, 6, 0, 6);
        cup.CubicTo(-8, 6, -17, 0, -17, -22);
        cup.Close();
        using var path = cup.Detach();
        canvas.DrawPath(path, paint);
        using var handles = Stroke(SKColors.White, 4.5f);
        // Angles run clockwise from the right, so starting at 90 draws the left half of its oval
        // and starting at 270 draws the right half.
        canvas.DrawArc(new SKRect(-27, -20, -11, -4), 90, 180, false, handles);
        canvas.DrawArc(new SKRect(11, -20, 27, -4), 270, 180, false, handles);
        // The stem begins one unit above the cup's lowest point and ends where the foot starts,
        // which joins the three shapes into one.
        canvas.DrawRect(new SKRect(-4, 5, 4, 15), paint);
        canvas.DrawRoundRect(new SKRect(-14, 15, 14, 23), 3, 3, paint);
    }

    private static void BagSymbol(SKCanvas canvas)
    {
        using var handle = Stroke(SKColors.White, 5f);
        canvas.DrawArc(new SKRect(-11, -28, 11, -4), 180, 180, false, handle);
        using var paint = Fill(SKColors.White);
        // The rounding belongs to the fill paint, so it softens the bag's corners and leaves the
        // handle's arc as it is.
        paint.PathEffect = SKPathEffect.CreateCorner(5f);
        using var bag = new SKPathBuilder();
        bag.MoveTo(-20, -14);
        bag.LineTo(20, -14);
        bag.LineTo(24, 24);
        bag.LineTo(-24, 24);
        bag.Close();
        using var path = bag.Detach();
        canvas.DrawPath(path, paint);
    }
}
