/*
 * Sells one booster offer and shows how many uses the player holds. A click checks the gold, takes
 * the price, credits the booster chosen by typeItem and then rereads the count for the label.
 * Player state lives in SessionPref, so this component keeps only the offer itself. A refusal is
 * announced through Observer, which ShopUI answers with its notice.
 */
using System.Globalization;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Shop;

/// <summary>One booster offer: <see cref="amount"/> uses of a booster for <see cref="price"/> gold.</summary>
public sealed class GoldItem : Component
{
    public const int Hint = 0;
    public const int ChangeTheme = 1;
    public const int Shuffle = 2;

    public int id;
    public int amount;
    public int price;
    public int typeItem;
    public Button purchaseBtn = null!;
    public Text remainingTxt = null!;

    public void OnClickPurchase()
    {
        // Gold equal to the price is enough: with 100 gold a price of 100 goes through and leaves
        // 0, while 99 is refused with nothing changed.
        if (SessionPref.GetCurrentGold() < price)
        {
            Log.Info("Not enough gold");
            Observer.Notify(ObserverKeys.SHOWNOTENOUGHGOLDINSHOP);
            return;
        }

        SessionPref.AddGold(-price);
        switch (typeItem)
        {
            case Hint:
                SessionPref.AddHintTime(amount);
                break;
            case ChangeTheme:
                SessionPref.AddChangeThemeItemTimes(amount);
                break;
            case Shuffle:
                SessionPref.AddSuffleTime(amount);
                break;
        }

        UpdateRemainingTxt();
    }

    public void UpdateRemainingTxt()
    {
        // An unknown typeItem gives null, which leaves the label's text as it was.
        int? count = typeItem switch
        {
            Hint => SessionPref.GetCurrentHintTimes(),
            ChangeTheme => SessionPref.GetCurrentChangeThemeItemTimes(),
            Shuffle => SessionPref.GetCurrentShuffleTimes(),
            _ => null,
        };
        if (count is { } n)
            remainingTxt.Content = "Remaining: " + n.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake() => purchaseBtn.OnClick.AddListener(OnClickPurchase);

    protected override void Start() => UpdateRemainingTxt();
}
