namespace PairTrace.Engine.Scene;

/// <summary>
/// A template is a factory: each copy is a fresh object tree built by code, returned as its root component.
/// </summary>
/// <remarks>
/// Awake and OnEnable of the copy's components run once the whole tree is built, so the builder can wire
/// references first.
/// </remarks>
public sealed class Template<T>(Func<SceneObject?, T> build) : ITemplate
    where T : Component
{
    Component ITemplate.InstantiateRoot(SceneObject? parent) => Instantiate(parent);

    /// <summary>Builds a copy of the template under <paramref name="parent"/> (a scene root when null).</summary>
    public T Instantiate(SceneObject? parent)
    {
        var runtime = parent?.Runtime ?? Hosting.Runtime.Current
            ?? throw new InvalidOperationException("Create a Runtime (or a HeadlessHost) before copying templates.");
        runtime.Lifecycle.BeginBuild();
        try
        {
            return build(parent);
        }
        finally
        {
            runtime.Lifecycle.EndBuild();
        }
    }
}
