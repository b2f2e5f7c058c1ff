using PairTrace.Engine.Mathematics;

namespace PairTrace.Engine.UI;

/// <summary>A stretch of a text drawn in one style: characters [<see cref="Start"/>, Start + <see cref="Length"/>) of the source.</summary>
/// <param name="Start">Index of the first character in the source text.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Bold">True inside &lt;b&gt;.</param>
/// <param name="SizeScale">Factor on the text's font size (1 outside &lt;size&gt;).</param>
/// <param name="Color">The colour set by &lt;color&gt;, or null for the text's own colour.</param>
public readonly record struct RichTextRun(int Start, int Length, bool Bold, float SizeScale, Color? Color);
