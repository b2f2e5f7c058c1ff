/*
 * Moves a theme between three looks: for sale, owned and in use. InitThemeItem rebuilds the look
 * from SessionPref whenever the item is enabled, and both ways of buying end in OnClickUse, so a
 * bought theme is put in use at once. The callback that ShopTheme installs then returns the
 * previously used item to plain owned.
 */
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Services;

namespace PairTrace.Shop;

/// <summary>One background theme of the store: bought once (200 gold or a rewarded ad), then chosen freely.</summary>
public sealed class ThemeItem : Component
{
    public const int GoldPrice = 200;

    public int ID;
    public BuyMethod buyMethod;
    public Button btnBuy = null!;
    public Button btnUse = null!;
    public SceneObject ownedIcon = null!;
    public SceneObject inUseIcon = null!;
    public Action<int>? callBackUseTheme;

    public void InitThemeItem()
    {
        btnUse.Interactable = false;
        inUseIcon.SetActive(false);
        ownedIcon.SetActive(false);
        btnBuy.Object.SetActive(true);
        if (SessionPref.GetListOwnedThemeID().Contains(ID))
            SetOwnedItem();
        // Must come after SetOwnedItem, which hides the in-use icon.
        if (ID == SessionPref.GetCurrentThemeID())
            inUseIcon.SetActive(true);
    }

    public void SetOwnedItem()
    {
        ownedIcon.SetActive(true);
        btnBuy.Object.SetActive(false);
        btnUse.Interactable = true;
        inUseIcon.SetActive(false);
    }

    public void OnClickUse()
    {
        SetOwnedItem();
        inUseIcon.SetActive(true);
        // Stored before the notification, so a listener that reads the current theme ID gets the
        // new one.
        SessionPref.SetCurrentThemeID(ID);
        Observer.Notify(ObserverKeys.CHANGE_THEME);
        callBackUseTheme?.Invoke(ID);
        Log.Info("use them " + ID);
    }

    public void OnClickBuy()
    {
        if (buyMethod == BuyMethod.ads)
        {
            // Nothing is unlocked until the callback runs, and this path spends no gold.
            AdPlacements.ShowRewarded(_ =>
            {
                OnClickUse();
                SessionPref.AddOwnedThemeID(ID);
            });
            return;
        }

        // More than the price is needed: exactly 200 gold does not buy a theme.
        if (SessionPref.GetCurrentGold() <= GoldPrice)
        {
            Observer.Notify(ObserverKeys.SHOWNOTENOUGHGOLDINSHOP);
            return;
        }

        // Reached with at least 201 gold, so the price always leaves 1 or more.
        OnClickUse();
        SessionPref.AddOwnedThemeID(ID);
        SessionPref.AddGold(-GoldPrice);
    }

    protected override void Awake()
    {
        btnBuy.OnClick.AddListener(OnClickBuy);
        btnUse.OnClick.AddListener(OnClickUse);
    }

    protected override void OnEnable() => InitThemeItem();
}
