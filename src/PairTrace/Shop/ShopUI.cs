/*
 * Runs the shop as a single screen with two tabs, exactly one of which Select marks as current.
 * Awake claims the static instance and hooks the tab buttons; Start opens the gold tab and
 * subscribes to the gold and not-enough-gold events, which OnDestroy removes. Offers and theme
 * items reach this screen only through those Observer keys, so they need no reference to it.
 */
using System.Globalization;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Shop;

/// <summary>The shop screen: the player's gold, the booster and theme tabs, and the not-enough-gold notice.</summary>
public sealed class ShopUI : Component
{
    private static ShopUI? _instance;

    public Overlay overlay = null!;
    public Text goldValue = null!;
    public ShopGold shopGold = null!;
    public ShopTheme shopTheme = null!;
    public SceneObject notiNotEnoughGold = null!;
    public Button goldBtn = null!;
    public Button themeBtn = null!;
    public Sprite btnOnSprite = null!;
    public Sprite btnOffSprite = null!;
    public Image? currentSelected;
    public SceneObject? currentPopup;

    /// <summary>
    /// Kept in fields so that OnDestroy removes the same delegates that Start added; a new lambda
    /// there would not match.
    /// </summary>
    private readonly Action<object?> _onGold;
    private readonly Action<object?> _onNotEnoughGold;

    /// <summary>
    /// Registers a reset that clears the static reference, which would otherwise outlive the scene
    /// objects it points to.
    /// </summary>
    static ShopUI() => ProcessState.Register(static () => _instance = null);

    public ShopUI()
    {
        _onGold = _ => UpdateGoldTxt();
        _onNotEnoughGold = _ => ShowNotEnoughGold();
    }

    /// <summary>The first shop screen made; none once it is destroyed.</summary>
    public static ShopUI? Instance => Exists(_instance) ? _instance : null;

    public void OnClickGold() => Select(goldBtn, shopGold.Object);

    public void OnClickTheme()
    {
        Log.Info("Onclick theme");
        Select(themeBtn, shopTheme.Object);
    }

    /// <summary>The pause popup's way in: the theme tab, chosen after the screen's own start when it was just shown.</summary>
    public void OnClickThemeInPause() => Schedule(OnClickTheme, 0.001f);

    public void UpdateGoldTxt() => goldValue.Content = SessionPref.GetCurrentGold().ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        // A second shop screen destroys itself and returns before hooking any button, so the first
        // one stays the instance.
        if (Exists(_instance) && _instance != this)
        {
            Object.Destroy();
            return;
        }

        _instance = this;
        goldBtn.OnClick.AddListener(OnClickGold);
        themeBtn.OnClick.AddListener(OnClickTheme);
    }

    protected override void Start()
    {
        OnClickGold();
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, _onGold);
        Observer.AddEvent(ObserverKeys.SHOWNOTENOUGHGOLDINSHOP, _onNotEnoughGold);
        UpdateGoldTxt();
    }

    protected override void OnDestroy()
    {
        Observer.RemoveActionEvent(ObserverKeys.ADD_GOLD_DATA, _onGold);
        Observer.RemoveActionEvent(ObserverKeys.SHOWNOTENOUGHGOLDINSHOP, _onNotEnoughGold);
    }

    /// <summary>
    /// The old tab and panel are switched off before the new ones go on. Choosing the current tab
    /// again therefore ends with it on and its panel active; in the opposite order both would end
    /// off. On the first call nothing is selected yet, so only the new pair changes.
    /// </summary>
    private void Select(Button tab, SceneObject panel)
    {
        if (currentSelected is not null)
            currentSelected.Sprite = btnOffSprite;
        currentSelected = tab.GetComponent<Image>()!;
        currentSelected.Sprite = btnOnSprite;
        if (currentPopup is not null)
            currentPopup.SetActive(false);
        panel.SetActive(true);
        currentPopup = panel;
    }

    // The notice hides itself; shown again while up, it starts its second over.
    private void ShowNotEnoughGold()
    {
        notiNotEnoughGold.SetActive(false);
        notiNotEnoughGold.SetActive(true);
    }
}
