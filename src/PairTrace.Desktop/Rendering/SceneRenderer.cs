using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws the scene tree: every root in drawing order (roots with a <see cref="Canvas"/> sorted by its sort order),
/// depth first in child order, skipping inactive and invisible objects (and their subtrees). Each object's local
/// matrix is composed down the tree; each component is drawn by the drawer of its type, in the order of the
/// object's components. A <see cref="ClipArea"/> cuts its descendants to its rectangle with the scissor.
/// </summary>
public sealed class SceneRenderer
{
    private readonly List<SceneObject> _sortedRoots = [];
    private readonly QuadBatch _batch;
    private Affine2D _canvasToWindow;
    private PixelRect _scissor;

    internal SceneRenderer(ComponentDrawers drawers, QuadBatch batch)
    {
        Drawers = drawers;
        _batch = batch;
    }

    public ComponentDrawers Drawers { get; }

    /// <summary>Draws <paramref name="roots"/> with <paramref name="canvasToWindow"/> mapping canvas units to window pixels, inside <paramref name="scissor"/>.</summary>
    public void Draw(IReadOnlyList<SceneObject> roots, in Affine2D canvasToWindow, PixelRect scissor)
    {
        _canvasToWindow = canvasToWindow;
        _scissor = scissor;
        Canvas.SortRoots(roots, _sortedRoots);
        for (var i = 0; i < _sortedRoots.Count; i++)
            DrawObject(_sortedRoots[i], canvasToWindow);
    }

    private void DrawObject(SceneObject obj, in Affine2D parentToWindow)
    {
        if (!obj.ActiveSelf || !obj.Visible || obj.IsDestroyed)
            return;
        var toWindow = parentToWindow.Compose(obj.Rect.LocalMatrix);
        var components = obj.Components;
        ClipArea? clip = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            Drawers.Find(component.GetType())?.Draw(component, toWindow);
            clip ??= component as ClipArea;
        }

        var outer = _scissor;
        if (clip is not null)
        {
            _scissor = outer.Intersect(PixelRect.Around(_canvasToWindow, clip.CanvasBounds));
            _batch.Scissor(_scissor);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            DrawObject(children[i], toWindow);

        if (clip is not null)
        {
            _scissor = outer;
            _batch.Scissor(_scissor);
        }
    }
}
