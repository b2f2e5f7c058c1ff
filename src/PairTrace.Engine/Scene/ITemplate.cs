namespace PairTrace.Engine.Scene;

/// <summary>A template of any root component type, for code that only needs the copy's scene object.</summary>
public interface ITemplate
{
    /// <summary>Builds a copy under <paramref name="parent"/> (a scene root when null) and returns its root component.</summary>
    Component InstantiateRoot(SceneObject? parent);
}
