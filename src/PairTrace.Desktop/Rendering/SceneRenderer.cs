using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws the scene tree: every root in drawing order, depth first in child order, skipping inactive and invisible
/// objects (and their subtrees). Each object's local matrix is composed down the tree; each component is drawn by
/// the drawer of its type, in the order of the object's components.
/// </summary>
public sealed class SceneRenderer(ComponentDrawers drawers)
{
    public ComponentDrawers Drawers { get; } = drawers;

    /// <summary>Draws <paramref name="roots"/> with <paramref name="canvasToWindow"/> mapping canvas units to window pixels.</summary>
    public void Draw(IReadOnlyList<SceneObject> roots, in Affine2D canvasToWindow)
    {
        for (var i = 0; i < roots.Count; i++)
            DrawObject(roots[i], canvasToWindow);
    }

    private void DrawObject(SceneObject obj, in Affine2D parentToWindow)
    {
        if (!obj.ActiveSelf || !obj.Visible || obj.IsDestroyed)
            return;
        var toWindow = parentToWindow.Compose(obj.Rect.LocalMatrix);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed)
                Drawers.Find(component.GetType())?.Draw(component, toWindow);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            DrawObject(children[i], toWindow);
    }
}
