/*
 * Builds the on and off sprites for each setting from one symbol method, so both states keep the
 * same drawing. AddTo pairs the names with a symbol, and Add wraps that symbol in callbacks that
 * ButtonArt.Round runs when the sprite is painted. Symbols are white and drawn around the origin
 * with y down, within about 30 units each way.
 */
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The settings' switches: music, sound effects and vibration, each a green button when on and a struck-through grey one when off.</summary>
internal static class SettingArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        Add(all, SpriteNames.MusicOn, SpriteNames.MusicOff, MusicSymbol);
        Add(all, SpriteNames.SoundOn, SpriteNames.SoundOff, SoundSymbol);
        Add(all, SpriteNames.VibrateOn, SpriteNames.VibrateOff, VibrateSymbol);
    }

    private static void Add(List<SpriteArt> all, string on, string off, Action<SKCanvas> symbol)
    {
        all.Add(new SpriteArt(on, 140, 140, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Green, symbol)));
        // The off state runs the same symbol and then draws the slash in the symbol's own units,
        // so the slash lies on top and follows the button's scaling.
        all.Add(new SpriteArt(off, 140, 140, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Grey, canvas =>
        {
            symbol(canvas);
            using var slash = Stroke(SKColors.White, 9f);
            canvas.DrawLine(-30, 30, 30, -30, slash);
        })));
    }

    private static void MusicSymbol(SKCanvas canvas)
    {
        using var paint = Fill(SKColors.White);
        // The right note sits 6 units higher than the left, and the beam rises by the same 6, so
        // both stems are 40 long. Each stem's outer side is flush with its note's right edge.
        canvas.DrawOval(new SKRect(-26, 10, -6, 26), paint);
        canvas.DrawOval(new SKRect(6, 4, 26, 20), paint);
        using var stem = Stroke(SKColors.White, 6f);
        canvas.DrawLine(-9, 18, -9, -22, stem);
        canvas.DrawLine(23, 12, 23, -28, stem);
        using var beam = Stroke(SKColors.White, 10f);
        canvas.DrawLine(-9, -20, 23, -26, beam);
    }

    private static void SoundSymbol(SKCanvas canvas)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(-26, -9);
        path.LineTo(-14, -9);
        path.LineTo(2, -24);
        path.LineTo(2, 24);
        path.LineTo(-14, 9);
        path.LineTo(-26, 9);
        path.Close();
        using var paint = Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(3);
        using var speaker = path.Detach();
        canvas.DrawPath(speaker, paint);
        using var wave = Stroke(SKColors.White, 5f);
        wave.Style = SKPaintStyle.Stroke;
        // Angles run clockwise from three o'clock, so -50 with a sweep of 100 leaves only the
        // right-hand part of each oval, facing away from the speaker.
        canvas.DrawArc(new SKRect(-6, -14, 18, 14), -50, 100, false, wave);
        canvas.DrawArc(new SKRect(-8, -26, 30, 26), -50, 100, false, wave);
    }

    private static void VibrateSymbol(SKCanvas canvas)
    {
        using var body = Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(-12, -24, 12, 24), 5, 5, body);
        using var lines = Stroke(SKColors.White, 4.5f);
        // The inner lines are 24 long and the outer ones 14, mirrored about the phone, so the
        // shaking appears to fade outwards.
        canvas.DrawLine(-20, -12, -20, 12, lines);
        canvas.DrawLine(-28, -7, -28, 7, lines);
        canvas.DrawLine(20, -12, 20, 12, lines);
        canvas.DrawLine(28, -7, 28, 7, lines);
    }
}
