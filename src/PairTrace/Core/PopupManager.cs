using PairTrace.Engine.Scene;

namespace PairTrace.Core;

/// <summary>A stack of popups created from templates by resource path.</summary>
public sealed class PopupManager : SingletonDontDestroy<PopupManager>
{
    private readonly Stack<SceneObject> popups = new();

    /// <summary>Creates a copy of the template at <paramref name="path"/> under <paramref name="parent"/>, pushing it when <paramref name="managenment"/>; null when no template is there.</summary>
    public SceneObject? ShowPopup(string path, SceneObject? parent, bool managenment)
    {
        var template = Platform.Resources.Load<ITemplate>(path);
        if (template is null)
            return null;
        var popup = template.InstantiateRoot(parent).Object;
        if (managenment)
            popups.Push(popup);
        return popup;
    }

    /// <summary>Destroys the topmost pushed popup that still exists, dropping the destroyed ones above it.</summary>
    public void HidePopup()
    {
        while (popups.TryPop(out var popup))
        {
            if (SceneObject.Exists(popup) && !popup.IsDestroyRequested)
            {
                popup.Destroy();
                return;
            }
        }
    }
}
