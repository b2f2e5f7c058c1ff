using PairTrace.Engine.Scene;

namespace PairTrace.Ui;

/// <summary>Destroys <see cref="target"/> once its object is hidden: a popup that is made anew each time it opens goes when it has closed.</summary>
public sealed class DestroyWhenHidden : Component
{
    public SceneObject target = null!;

    protected override void OnDisable()
    {
        if (SceneObject.Exists(target))
            target.Destroy();
    }
}
