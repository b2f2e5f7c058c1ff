using System.Numerics;
using PairTrace.Core;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Input;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui.Menu;

/// <summary>
/// The menu stack: menus loaded from templates under <see cref="DefaultDataPath"/>, open on four layers (each
/// oldest first), cached per identifier when closed and reused when pushed again. Opening a Menu-layer menu closes
/// every popup first. The back key goes to the top menu at most every <see cref="BackKeyRepeatSeconds"/>, unless an
/// open modal overlay (an ad, a notice) lies over the menus.
/// </summary>
/// <remarks>The registries are process-wide; one manager per run is assumed. Main loop only.</remarks>
public sealed class CanvasManager : Singleton<CanvasManager>
{
    public const float BackKeyRepeatSeconds = 0.15f;

    private static readonly Dictionary<string, Stack<BaseUIMenu>> UICached = new(StringComparer.Ordinal);
    private static readonly List<List<BaseUIMenu>> OpenedUIStack = [];
    private static Canvas? _UICanvas;
    private static LayoutRect? _UIRectTrans;
    private static SceneObject? sSystemLoadingPopup;

    private float mLastBackeyTime = -1;

    static CanvasManager() => ProcessState.Register(static () =>
    {
        UICached.Clear();
        OpenedUIStack.Clear();
        _UICanvas = null;
        _UIRectTrans = null;
        _AdsRectTrans = null;
        sSystemLoadingPopup = null;
        DefaultDataPath = "";
        ScreenScale = 0;
        EventOnMenuPushed = null;
        EventOnMenuPopped = null;
    });

    /// <summary>The ad-banner area; the scene that uses the banner operations assigns it.</summary>
    public static LayoutRect? _AdsRectTrans;

    public static Action<BaseUIMenu>? EventOnMenuPushed;
    public static Action<BaseUIMenu>? EventOnMenuPopped;

    public static Canvas? UICanvas => _UICanvas;

    public static LayoutRect? UIRectTrans => _UIRectTrans;

    public static LayoutRect? AdsRectTrans => _AdsRectTrans;

    public static float ScreenScale { get; private set; }

    public static string DefaultDataPath { get; private set; } = "";

    public static BaseUIMenu? Init(string dataPath, string defaultMenuIdentifier)
    {
        DefaultDataPath = dataPath;
        return Push(defaultMenuIdentifier, null);
    }

    /// <summary>Opens a menu of <paramref name="identifier"/>, a cached one when there is one; none (with an error line) when no template is there.</summary>
    public static BaseUIMenu? Push(string identifier, object[]? initParams)
    {
        TryCacheUI(identifier);
        if (!UICached.TryGetValue(identifier, out var cached) || !cached.TryPop(out var menu))
        {
            GamePlatform.Log.Error($"No menu template at '{DefaultDataPath + identifier}'; register one there before pushing it.");
            return null;
        }

        if (menu.UILayer == eUILayer.Menu && IsPopupShown())
            PopAllLayer(eUILayer.Popup);
        menu.Object.SetActive(true);
        OpenedUIStack[(int)menu.UILayer].Add(menu);
        menu.Init(initParams);
        menu.ResetActiveTime();
        menu.Object.SetAsLastSibling();
        EventOnMenuPushed?.Invoke(menu);
        return menu;
    }

    public static bool PopSelf(BaseUIMenu menu, bool destroy)
    {
        var opened = OpenedUIStack[(int)menu.UILayer];
        if (opened.Count == 0)
            return true;
        if (!opened.Remove(menu))
            return false;
        if (destroy)
        {
            menu.Object.Destroy();
        }
        else
        {
            menu.Object.SetActive(false);
            CacheStack(menu.UIIdentifier ?? menu.Object.Name).Push(menu);
        }

        EventOnMenuPopped?.Invoke(menu);
        return true;
    }

    public static bool Pop(string identifier)
    {
        var menu = IsSpecificUIShown(identifier);
        return menu is not null && PopSelf(menu, false);
    }

    public static void PopTop(eUILayer layer) => GetCurrentMenuByLayer(layer)?.Pop();

    public static void PopAllLayer(eUILayer layer)
    {
        var menus = OpenedUIStack[(int)layer].ToArray();
        for (var i = menus.Length - 1; i >= 0; i--)
            menus[i].Pop();
    }

    public static bool IsPopupShown() => OpenedUIStack[(int)eUILayer.Popup].Count > 0;

    public static BaseUIMenu? GetCurrentMenu(eUILayer topLayer)
    {
        for (var layer = (int)topLayer; layer >= 0; layer--)
        {
            var opened = OpenedUIStack[layer];
            if (opened.Count > 0)
                return opened[^1];
        }

        return null;
    }

    public static BaseUIMenu? GetCurrentMenuByLayer(eUILayer layer)
    {
        var opened = OpenedUIStack[(int)layer];
        return opened.Count > 0 ? opened[^1] : null;
    }

    public static BaseUIMenu? IsSpecificUIShown(string identifier)
    {
        foreach (var opened in OpenedUIStack)
        {
            foreach (var menu in opened)
            {
                if (menu.UIIdentifier == identifier)
                    return menu;
            }
        }

        return null;
    }

    public static int GetUIStackCount(eUILayer layer) => OpenedUIStack[(int)layer].Count;

    /// <summary>An open or cached instance of <paramref name="identifier"/>, without opening it; loaded when <paramref name="autoCreated"/>.</summary>
    public static BaseUIMenu? GetMenu(string identifier, bool autoCreated)
    {
        var open = IsSpecificUIShown(identifier);
        if (open is not null)
            return open;
        if (!UICached.TryGetValue(identifier, out var cached) || cached.Count == 0)
        {
            if (!autoCreated)
                return null;
            TryCacheUI(identifier);
        }

        return UICached.TryGetValue(identifier, out cached) && cached.TryPeek(out var menu) ? menu : null;
    }

    public static void AddUIToCache(BaseUIMenu menu)
    {
        menu.UIIdentifier ??= menu.Object.Name;
        CacheStack(menu.UIIdentifier).Push(menu);
        menu.Object.SetActive(false);
    }

    /// <summary>Loads an instance of <paramref name="identifier"/> into the cache unless one is cached already.</summary>
    public static BaseUIMenu? TryCacheUI(string identifier)
    {
        var cached = CacheStack(identifier);
        if (cached.Count > 0)
            return null;
        var template = GamePlatform.Resources.Load<ITemplate>(DefaultDataPath + identifier);
        if (template is null || _UIRectTrans is null)
            return null;
        var menu = (BaseUIMenu)template.InstantiateRoot(_UIRectTrans.Object);
        menu.Object.SetParent(_UIRectTrans.Object.Children[(int)menu.UILayer]);
        menu.UIIdentifier = identifier;
        cached.Push(menu);
        return menu;
    }

    /// <summary>Every open menu, layer 0 first, each layer oldest first.</summary>
    public static BaseUIMenu[] GetAllOpenedUI()
    {
        var all = new List<BaseUIMenu>();
        foreach (var opened in OpenedUIStack)
            all.AddRange(opened);
        return [.. all];
    }

    /// <summary>Destroys every cached instance that is closed and may be destroyed; the others stay cached (their identifiers are logged).</summary>
    public static void DestroyAllUICanDestroy()
    {
        var emptied = new List<string>();
        foreach (var (identifier, cached) in UICached)
        {
            var kept = new List<BaseUIMenu>();
            var destroyed = false;
            while (cached.TryPop(out var menu))
            {
                if (OpenedUIStack[(int)menu.UILayer].Contains(menu) || !menu.CanDestroy)
                {
                    GamePlatform.Log.Debug(identifier);
                    kept.Add(menu);
                }
                else
                {
                    menu.Object.Destroy();
                    destroyed = true;
                }
            }

            foreach (var menu in kept)
                cached.Push(menu);
            if (destroyed && cached.Count == 0)
                emptied.Add(identifier);
        }

        foreach (var identifier in emptied)
            UICached.Remove(identifier);
    }

    public static void ShowSystemLoadingPopup(bool show)
    {
        if (!SceneObject.Exists(sSystemLoadingPopup) && _UICanvas is not null)
        {
            sSystemLoadingPopup = new SceneObject("SystemLoadingPopup", _UICanvas.Object);
            sSystemLoadingPopup.Rect.LocalPosition = Vector2.Zero;
            sSystemLoadingPopup.Rect.Stretch();
        }

        sSystemLoadingPopup?.SetActive(show);
    }

    public static bool IsSystemLoadingScreenShowing() =>
        SceneObject.Exists(sSystemLoadingPopup) && sSystemLoadingPopup!.ActiveSelf;

    /// <summary>Sets the banner height to the ceiling of the banner area's width times <paramref name="ratioByWidth"/>.</summary>
    public static void SetAdsBannerSizeByRatio(bool top, float ratioByWidth) =>
        SetAdsBannerSize(top, (int)Math.Ceiling(_AdsRectTrans!.Width * ratioByWidth));

    /// <summary>Shrinks the "UI" container by <paramref name="height"/> at the top or bottom and fits the banner area into that strip.</summary>
    public static void SetAdsBannerSize(bool top, int height) => SetAdsBannerSize(top, height, _UIRectTrans!);

    /// <summary>Shrinks one layer's container for the banner; the banner area is placed from the whole "UI" container.</summary>
    public static void SetAdsBannerSize(bool top, int height, eUILayer layer) =>
        SetAdsBannerSize(top, height, _UIRectTrans!.Object.Children[(int)layer].Rect);

    public static void SetBannerBackgroundColor(Color color) => BannerImage().Color = color;

    public static void SetBannerBackgroundSprite(Sprite sprite) => BannerImage().Sprite = sprite;

    protected override void Awake()
    {
        _UICanvas = GetComponent<Canvas>();
        var ui = new SceneObject("UI", Object);
        ui.Rect.Stretch();
        _UIRectTrans = ui.Rect;
        foreach (var name in Enum.GetNames<eUILayer>())
        {
            new SceneObject(name, ui).Rect.Stretch();
            OpenedUIStack.Add([]);
        }
    }

    protected override void Update()
    {
        var menus = OpenedUIStack[(int)eUILayer.Menu];
        if (menus.Count > 0)
            menus[^1].UpdateActiveTime(Time.UnscaledDeltaTime);

        // The held back key repeats, so it is read here; like a click, it does not reach menus under an open popup or ad.
        if (IsSystemLoadingScreenShowing() || !Runtime.HasFocus || !Runtime.Input.IsKeyHeld(Key.Back) || !Runtime.InputRouter.Reaches(Object))
            return;
        if (mLastBackeyTime < Time.UnscaledTime)
        {
            mLastBackeyTime = (float)Time.UnscaledTime + BackKeyRepeatSeconds;
            GetCurrentMenu(eUILayer.AlwaysOnTop)?.HandleSafeChoice();
        }
    }

    private static void SetAdsBannerSize(bool top, int height, LayoutRect container)
    {
        var left = container.OffsetMin.X;
        container.OffsetMin = new Vector2(left, top ? 0 : height);
        container.OffsetMax = new Vector2(left, top ? -height : 0);
        var banner = _AdsRectTrans!;
        var uiHeight = _UIRectTrans!.Height;
        banner.OffsetMin = new Vector2(banner.OffsetMin.X, top ? uiHeight : 0);
        banner.OffsetMax = new Vector2(banner.OffsetMax.X, top ? 0 : -uiHeight);
    }

    private static Image BannerImage()
    {
        var banner = _AdsRectTrans!.Object;
        return banner.GetComponent<Image>() ?? banner.AddComponent<Image>();
    }

    private static Stack<BaseUIMenu> CacheStack(string identifier)
    {
        if (!UICached.TryGetValue(identifier, out var cached))
        {
            cached = new Stack<BaseUIMenu>();
            UICached.Add(identifier, cached);
        }

        return cached;
    }
}
