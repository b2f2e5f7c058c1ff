using PairTrace.Engine.Mathematics;

namespace PairTrace.Desktop.Rendering;

/// <summary>One glyph of a laid-out text: its line-box top-left corner in text space (y down from the box's top-left), size and style.</summary>
/// <param name="GlyphIndex">The glyph in its font.</param>
/// <param name="X">Left edge of the pen position.</param>
/// <param name="Y">Top of the glyph's line box.</param>
/// <param name="Size">Font size.</param>
/// <param name="Bold">Drawn with the bold face.</param>
/// <param name="Color">The colour of a &lt;color&gt; tag, or null for the text's colour.</param>
internal readonly record struct PlacedGlyph(int GlyphIndex, float X, float Y, float Size, bool Bold, Color? Color);
