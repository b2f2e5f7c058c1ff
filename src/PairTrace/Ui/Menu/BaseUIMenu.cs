namespace PairTrace.Ui.Menu;

/// <summary>A menu the <see cref="CanvasManager"/> opens from a template, keeps on its layer and caches when closed.</summary>
public abstract class BaseUIMenu : BaseUIComp
{
    public eUILayer _UILayer = eUILayer.Menu;

    /// <summary>Set per template; the stack does not consult it.</summary>
    public bool _Unique = true;

    /// <summary>Whether <see cref="CanvasManager.DestroyAllUICanDestroy"/> may destroy a cached instance.</summary>
    public bool _canDestroy;

    public eUILayer UILayer => _UILayer;

    public bool IsUnique => _Unique;

    public bool CanDestroy => _canDestroy;

    /// <summary>The path (below the data path) the instance was loaded from: its cache key.</summary>
    public string? UIIdentifier { get; set; }

    /// <summary>Unscaled seconds this menu has been the top menu of the Menu layer since it was last pushed.</summary>
    public float MenuActiveTime { get; protected set; }

    /// <summary>Receives the parameters given to <see cref="CanvasManager.Push"/>.</summary>
    public virtual void Init(object[]? initParams)
    {
    }

    /// <summary>Closes this menu, keeping it cached.</summary>
    public virtual void Pop() => CanvasManager.PopSelf(this, false);

    /// <summary>What the back key does while this menu is on top.</summary>
    public virtual void HandleSafeChoice()
    {
    }

    public void UpdateActiveTime(float delta) => MenuActiveTime += delta;

    public void ResetActiveTime() => MenuActiveTime = 0;
}
