using System.Numerics;
using PairTrace.Desktop.Rendering;
using PairTrace.Rewards;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The home screen's round feature buttons and the avatars, and how the stage's title, its emblem and the chest move.</summary>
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
        for (var i = 0; i < ScreenSprites.AvatarCount; i++)
        {
            var look = _looks[i];
            all.Add(new(ScreenSprites.AvatarPrefix + i, 128, 128, default, (c, r) => Avatar(c, r, look)));
        }
    }

    public static void AddMotions(Dictionary<string, SkeletonMotion> motions)
    {
        motions[ScreenSprites.StageTitle + "/" + ScreenSprites.IdleAnimation] = (t, _) =>
            SkeletonPose.Rest with { Offset = new Vector2(0f, 0.04f * MathF.Sin(MathF.Tau * t)), Scale = new Vector2(1f + 0.015f * MathF.Sin(MathF.Tau * t)) };
        motions[ScreenSprites.StageIcon + "/" + ScreenSprites.IdleAnimation] = (t, _) =>
            SkeletonPose.Rest with { Rotation = 3f * MathF.Sin(MathF.Tau * t), Offset = new Vector2(0f, 0.015f * MathF.Sin(2f * MathF.Tau * t)) };
        motions[ScreenSprites.Chest + "/" + ChestPopup.OpenAnimation] = (t, _) => ChestOpening(t);
    }

    /// <summary>The lid bursts open: the chest jumps up and swells, then settles with a bounce.</summary>
    private static SkeletonPose ChestOpening(float t)
    {
        var swell = t < 0.25f ? 0.85f + 0.3f * (t / 0.25f) : 1f + 0.15f * MathF.Exp(-6f * (t - 0.25f)) * MathF.Cos(14f * (t - 0.25f));
        var jump = t < 0.4f ? 0.08f * MathF.Sin(MathF.PI * t / 0.4f) : 0f;
        return SkeletonPose.Rest with { Scale = new Vector2(swell), Offset = new Vector2(0f, jump), Pivot = new Vector2(0.5f, 0.1f) };
    }

    private static SpriteArt Feature(string name, ButtonArt.Palette palette, Action<SKCanvas> symbol) =>
        new(name, 112, 112, default, (c, r) => ButtonArt.Round(c, r, palette, symbol));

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
        pointer.LineTo(0, -16);
        pointer.Close();
        using var path = pointer.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void FreeGoldSymbol(SKCanvas canvas)
    {
        using var ring = Stroke(SKColors.White, 6f);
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
        cup.CubicTo(17, 0, 8, 6, 0, 6);
        cup.CubicTo(-8, 6, -17, 0, -17, -22);
        cup.Close();
        using var path = cup.Detach();
        canvas.DrawPath(path, paint);
        using var handles = Stroke(SKColors.White, 4.5f);
        canvas.DrawArc(new SKRect(-27, -20, -11, -4), 90, 180, false, handles);
        canvas.DrawArc(new SKRect(11, -20, 27, -4), 270, 180, false, handles);
        canvas.DrawRect(new SKRect(-4, 5, 4, 15), paint);
        canvas.DrawRoundRect(new SKRect(-14, 15, 14, 23), 3, 3, paint);
    }

    private static void BagSymbol(SKCanvas canvas)
    {
        using var handle = Stroke(SKColors.White, 5f);
        canvas.DrawArc(new SKRect(-11, -28, 11, -4), 180, 180, false, handle);
        using var paint = Fill(SKColors.White);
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

    /// <summary>An avatar's colours: backdrop, skin and hair.</summary>
    private readonly record struct Look(uint Backdrop, uint Skin, uint Hair, bool LongHair);

    private static readonly Look[] _looks =
    [
        new(0x7ACFFF, 0xFFD7B5, 0x5A3A22, false),
        new(0xFF9EC4, 0xF6C49A, 0xE0A030, true),
        new(0x9BEA7A, 0xC98A5E, 0x2A1C14, false),
        new(0xC3A6FF, 0xFFE0C4, 0xD2502E, true),
        new(0xFFCB70, 0x8E5A3A, 0x1A1210, true),
        new(0x86E3D8, 0xFFD7B5, 0x8A8F9C, false),
    ];

    private static void Avatar(SKCanvas canvas, SKRect area, Look look)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width / 2f;
        canvas.Save();
        using (var builder = new SKPathBuilder())
        {
            builder.AddCircle(c.X, c.Y, r - 2);
            using var clip = builder.Detach();
            canvas.ClipPath(clip, antialias: true);
        }

        using (var back = Vertical(area, Hex(look.Backdrop), Hex(look.Backdrop, 255).WithRed((byte)(Hex(look.Backdrop).Red * 0.8f))))
            canvas.DrawRect(area, back);
        using (var shoulders = Fill(Hex(0xFFFFFF, 235)))
            canvas.DrawOval(new SKRect(c.X - r * 0.7f, c.Y + r * 0.5f, c.X + r * 0.7f, c.Y + r * 1.4f), shoulders);
        using var hair = Fill(Hex(look.Hair));
        if (look.LongHair)
            canvas.DrawRoundRect(new SKRect(c.X - r * 0.5f, c.Y - r * 0.45f, c.X + r * 0.5f, c.Y + r * 0.55f), r * 0.3f, r * 0.3f, hair);
        using (var skin = Fill(Hex(look.Skin)))
            canvas.DrawCircle(c.X, c.Y - r * 0.02f, r * 0.42f, skin);
        canvas.DrawArc(new SKRect(c.X - r * 0.45f, c.Y - r * 0.5f, c.X + r * 0.45f, c.Y + r * 0.2f), 180, 180, true, hair);
        using (var eyes = Fill(Hex(0x2A2230)))
        {
            canvas.DrawCircle(c.X - r * 0.15f, c.Y + r * 0.02f, r * 0.05f, eyes);
            canvas.DrawCircle(c.X + r * 0.15f, c.Y + r * 0.02f, r * 0.05f, eyes);
        }

        using (var blush = Fill(Hex(0xFF7A8A, 110)))
        {
            canvas.DrawCircle(c.X - r * 0.25f, c.Y + r * 0.14f, r * 0.07f, blush);
            canvas.DrawCircle(c.X + r * 0.25f, c.Y + r * 0.14f, r * 0.07f, blush);
        }

        using (var smile = Stroke(Hex(0x7A2E2E), r * 0.045f))
            canvas.DrawArc(new SKRect(c.X - r * 0.13f, c.Y + r * 0.02f, c.X + r * 0.13f, c.Y + r * 0.24f), 20, 140, false, smile);
        canvas.Restore();
        using var rim = Stroke(SKColors.White, 5f);
        canvas.DrawCircle(c, r - 3, rim);
    }
}
