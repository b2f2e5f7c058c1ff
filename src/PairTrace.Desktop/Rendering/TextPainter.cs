using System.Numerics;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Desktop.Rendering;

/// <summary>Draws laid-out text: outline passes first (so outlines never cover a neighbour's fill), then the glyphs.</summary>
internal sealed unsafe class TextPainter(FontSet fonts, QuadBatch batch)
{
    // Eight directions around the glyph; the diagonals are shortened so the outline is round.
    private static readonly Vector2[] _outlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public FontSet Fonts => fonts;

    /// <param name="layout">The glyphs, in text space.</param>
    /// <param name="textToWindow">Maps text space (y down from the box's top-left corner) to window pixels.</param>
    /// <param name="tint">The text's colour; its alpha also fades tag colours and the outline.</param>
    /// <param name="outlineWidth">The outline's width in text-space units; 0 for none.</param>
    /// <param name="outlineColor">The outline's colour.</param>
    public void Paint(TextLayout layout, in Affine2D textToWindow, Color tint, float outlineWidth, Color outlineColor)
    {
        var glyphs = layout.Glyphs;
        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            var outline = outlineColor with { A = outlineColor.A * tint.A };
            for (var d = 0; d < _outlineDirections.Length; d++)
            {
                var offset = _outlineDirections[d] * outlineWidth;
                for (var i = 0; i < glyphs.Count; i++)
                    PaintGlyph(glyphs[i], textToWindow, offset, outline);
            }
        }

        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var color = glyph.Color is { } tagged ? tagged with { A = tagged.A * tint.A } : tint;
            PaintGlyph(glyph, textToWindow, Vector2.Zero, color);
        }
    }

    private void PaintGlyph(in PlacedGlyph glyph, in Affine2D textToWindow, Vector2 offset, Color color)
    {
        DrawGlyph(glyph.GlyphIndex, glyph.Bold, new Vector2(glyph.X, glyph.Y) + offset, glyph.Size, textToWindow, color);
        if (glyph.Bold && !fonts.HasBoldFace)
            DrawGlyph(glyph.GlyphIndex, true, new Vector2(glyph.X + glyph.Size * FontSet.SyntheticBoldOffset, glyph.Y) + offset, glyph.Size, textToWindow, color);
    }

    /// <summary>Draws one glyph whose line box has its top-left corner at <paramref name="pen"/>.</summary>
    public void DrawGlyph(int glyphIndex, bool bold, Vector2 pen, float size, in Affine2D textToWindow, Color color)
    {
        var texture = fonts.Texture(bold);
        var font = fonts.Face(bold);
        if (texture.Id == 0 || glyphIndex < 0 || glyphIndex >= font.GlyphCount)
            return;
        var rec = font.Recs[glyphIndex];
        if (rec.Width <= 0 || rec.Height <= 0)
            return;
        var info = font.Glyphs[glyphIndex];
        var scale = size / font.BaseSize;
        var pad = font.GlyphPadding;
        var min = pen + new Vector2((info.OffsetX - pad) * scale, (info.OffsetY - pad) * scale);
        var max = min + new Vector2((rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        var (width, height) = (font.Texture.Width, font.Texture.Height);
        var uvMin = new Vector2((rec.X - pad) / width, (rec.Y - pad) / height);
        var uvMax = new Vector2((rec.X + rec.Width + pad) / width, (rec.Y + rec.Height + pad) / height);
        batch.Quad(texture, textToWindow, min, max, uvMin, uvMax, color);
    }

    /// <summary>The map from the text space of a box [min, max] (local, y up) to window pixels.</summary>
    public static Affine2D TextSpace(in Affine2D localToWindow, Vector2 boxMin, Vector2 boxMax) =>
        localToWindow.Compose(new Affine2D(1, 0, 0, -1, boxMin.X, boxMax.Y));
}
