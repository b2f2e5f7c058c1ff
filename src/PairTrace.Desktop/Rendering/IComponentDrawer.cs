using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;

namespace PairTrace.Desktop.Rendering;

/// <summary>Draws one kind of component. The renderer calls it for each visible component of that kind, in drawing order.</summary>
public interface IComponentDrawer
{
    /// <param name="component">The component, of the type the drawer was registered for.</param>
    /// <param name="localToWindow">The map from the component's object's local space (canvas units, y up, pivot at the origin) to window pixels.</param>
    void Draw(Component component, in Affine2D localToWindow);
}

/// <summary>A drawer for components of type <typeparamref name="T"/>.</summary>
public abstract class ComponentDrawer<T> : IComponentDrawer
    where T : Component
{
    public void Draw(Component component, in Affine2D localToWindow) => Draw((T)component, localToWindow);

    protected abstract void Draw(T component, in Affine2D localToWindow);
}
