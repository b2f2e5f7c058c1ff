using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// Orders a root object among the other roots: roots are drawn (and hit-tested, in reverse) by ascending
/// <see cref="SortOrder"/>, and in their own order where the sort orders are equal. Roots without a canvas count as 0.
/// </summary>
/// <remarks>Only a canvas on a root object sorts; one further down the tree has no effect.</remarks>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Fills <paramref name="sorted"/> with <paramref name="roots"/> in drawing order (a stable sort on <see cref="SortOrder"/>).</summary>
    public static void SortRoots(IReadOnlyList<SceneObject> roots, List<SceneObject> sorted)
    {
        sorted.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var order = OrderOf(root);
            var at = sorted.Count;
            while (at > 0 && OrderOf(sorted[at - 1]) > order)
                at--;
            sorted.Insert(at, root);
        }
    }

    private static int OrderOf(SceneObject root)
    {
        var canvas = root.GetComponent<Canvas>();
        return Exists(canvas) ? canvas!.SortOrder : 0;
    }
}
