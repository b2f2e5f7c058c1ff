/*
 * Drives the shop screen the way a player does, by clicking its buttons in a headless host, then
 * compares the saved record with what the screen shows. A test gets a host and an open shop from
 * Opened, picks a booster offer or a theme item through the two lookup helpers, clicks, and reads
 * the result back through the static SessionPref. Gold and owned themes live in that shared
 * record, so tests set gold directly on it rather than through the shop. Theme changes are also
 * followed through Observer, which the last test uses to show that a running board repaints.
 */
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Scenes.Economy;
using PairTrace.Shop;
using PairTrace.Tests.Data;
using static PairTrace.Tests.Rewards.EconomyHost;

namespace PairTrace.Tests.Shop;

public class ShopTests
{
    /// <summary>
    /// Gold is written into the live record before the shop opens, so the screen starts from that
    /// amount. Two frames then pass before the caller gets the shop, so clicks meet a screen that
    /// has already run. With onThemes the shop is opened through the entry that starts on the
    /// themes tab.
    /// </summary>
    private static (HeadlessHost Host, ShopUI Shop) Opened(int gold, bool onThemes = false)
    {
        var host = Started(At(2026, 3, 4));
        SessionPref.GetCurrentData().CurrencyData.CurrentGold = gold;
        var shop = onThemes ? ShopScreen.OpenOnThemes(null) : ShopScreen.Open(null);
        host.Step();
        host.Step();
        return (host, shop);
    }

    /// <summary>
    /// Finds the offer by its typeItem among the children of the gold tab, not by position. A child
    /// without a GoldItem ahead of the match would fail here, and a type that is not on offer makes
    /// First throw.
    /// </summary>
    private static GoldItem Offer(ShopUI shop, int typeItem) =>
        shop.shopGold.Object.Children.Select(c => c.GetComponent<GoldItem>()!).First(o => o.typeItem == typeItem);

    /// <summary>
    /// Switches to the themes tab and lets a frame pass, so the returned item can be clicked
    /// straight away. The id doubles as the index into lstThemeItem, so the list has to stay in
    /// theme id order.
    /// </summary>
    private static ThemeItem Theme(HeadlessHost host, ShopUI shop, int id)
    {
        host.Click(shop.themeBtn);
        host.Step();
        return shop.shopTheme.lstThemeItem[id];
    }

    [Theory]
    [InlineData(GoldItem.Hint)]
    [InlineData(GoldItem.ChangeTheme)]
    [InlineData(GoldItem.Shuffle)]
    public void A_booster_offer_takes_its_price_and_adds_its_uses(int typeItem)
    {
        var (host, shop) = Opened(1000);
        var offer = Offer(shop, typeItem);
        // Holds a getter and not a number, so count() reads the record again at each call and can
        // be compared before and after the purchase.
        Func<int> count = typeItem switch
        {
            GoldItem.Hint => SessionPref.GetCurrentHintTimes,
            GoldItem.ChangeTheme => SessionPref.GetCurrentChangeThemeItemTimes,
            _ => SessionPref.GetCurrentShuffleTimes,
        };
        var before = count();

        host.Click(offer.purchaseBtn);

        Assert.Equal(1000 - offer.price, SessionPref.GetCurrentGold());
        Assert.Equal(before + offer.amount, count());
        Assert.Equal("Remaining: " + count(), offer.remainingTxt.Content);
        // The label is compared with invariant digits, so the culture of the machine running the
        // test does not alter the expected text.
        Assert.Equal((1000 - offer.price).ToString(System.Globalization.CultureInfo.InvariantCulture), shop.goldValue.Content);
        // Beyond the values in memory, the purchase must also have reached the store.
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
    }

    [Fact]
    public void Gold_equal_to_the_price_is_enough_and_one_less_buys_nothing_and_shows_the_notice()
    {
        var (host, shop) = Opened(150);
        var hints = Offer(shop, GoldItem.Hint);
        // Pins the price that the 149 and 150 below are built around; if the price changes, these
        // amounts must change with it.
        Assert.Equal(150, hints.price);
        var before = SessionPref.GetCurrentHintTimes();

        // Changes the record behind the open shop's back, so the click has to judge the purchase
        // by the current gold and not by the 150 it was opened with.
        SessionPref.GetCurrentData().CurrencyData.CurrentGold = 149;
        host.Click(hints.purchaseBtn);
        Assert.Equal(149, SessionPref.GetCurrentGold());
        Assert.Equal(before, SessionPref.GetCurrentHintTimes());
        Assert.True(shop.notiNotEnoughGold.ActiveSelf);
        Assert.Contains("Not enough gold", host.Log.Messages);
        // The notice is up right after the refused click and must have hidden itself by 1.05
        // seconds later, without another click.
        host.StepSeconds(1.05f);
        Assert.False(shop.notiNotEnoughGold.ActiveSelf);

        SessionPref.GetCurrentData().CurrencyData.CurrentGold = 150;
        host.Click(hints.purchaseBtn);
        Assert.Equal(0, SessionPref.GetCurrentGold());
        Assert.Equal(before + hints.amount, SessionPref.GetCurrentHintTimes());
    }

    [Fact]
    public void At_first_only_theme_0_is_owned_and_in_use()
    {
        var (host, shop) = Opened(0);
        Theme(host, shop, 0);
        var items = shop.shopTheme.lstThemeItem;

        Assert.True(items[0].ownedIcon.ActiveSelf && items[0].inUseIcon.ActiveSelf && !items[0].btnBuy.Object.ActiveSelf);
        // Theme 0 is skipped as the one already owned; the others must offer the buy button, keep
        // the use button disabled and show no owned mark.
        Assert.All(items.Skip(1), item => Assert.True(item.btnBuy.Object.ActiveSelf && !item.btnUse.Interactable && !item.ownedIcon.ActiveSelf));
    }

    /// <summary>
    /// Unlike a booster, where gold equal to the price is enough, a theme needs more than 200: with
    /// 200 the purchase is refused and the gold stays, with 201 it goes through and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(200, false, 200)]
    [InlineData(201, true, 1)]
    public void A_gold_theme_needs_more_than_200_gold_and_once_bought_is_in_use(int gold, bool bought, int goldAfter)
    {
        var (host, shop) = Opened(gold);
        var theme = Theme(host, shop, 1);
        Assert.Equal(BuyMethod.gold, theme.buyMethod);
        var announced = 0;
        // Subscribed before the click, so a purchase must raise exactly one CHANGE_THEME and a
        // refusal none.
        Observer.AddEvent(ObserverKeys.CHANGE_THEME, _ => announced++);

        host.Click(theme.btnBuy);

        Assert.Equal(goldAfter, SessionPref.GetCurrentGold());
        Assert.Equal(bought, SessionPref.GetListOwnedThemeID().Contains(1));
        Assert.Equal(bought ? 1 : 0, SessionPref.GetCurrentThemeID());
        Assert.Equal(bought ? 1 : 0, announced);
        Assert.Equal(!bought, shop.notiNotEnoughGold.ActiveSelf);
        Assert.Equal(bought, theme.inUseIcon.ActiveSelf);
        Assert.Equal(!bought, theme.btnBuy.Object.ActiveSelf);
        // Buying must also take the mark from theme 0, which was in use until then; a refusal
        // leaves it there.
        Assert.Equal(bought, !shop.shopTheme.lstThemeItem[0].inUseIcon.ActiveSelf);
    }

    [Fact]
    public void Choosing_between_owned_themes_moves_the_in_use_mark_and_announces_each_choice()
    {
        var (host, shop) = Opened(1000);
        var first = Theme(host, shop, 1);
        // Buying puts theme 1 in use, and it happens before the subscription below so that its
        // announcement is not counted.
        host.Click(first.btnBuy);
        var other = shop.shopTheme.lstThemeItem[0];
        var announced = 0;
        Observer.AddEvent(ObserverKeys.CHANGE_THEME, _ => announced++);

        host.Click(other.btnUse);
        Assert.True(other.inUseIcon.ActiveSelf);
        Assert.False(first.inUseIcon.ActiveSelf);
        Assert.True(first.btnUse.Interactable && first.ownedIcon.ActiveSelf);
        // Theme 0 is already in use here, yet choosing it again is announced as well, which is why
        // the count below is 2 and not 1.
        host.Click(other.btnUse);
        Assert.True(other.inUseIcon.ActiveSelf);
        Assert.Equal(2, announced);
        Assert.Contains("use them 0", host.Log.Messages);
        Assert.Equal(0, SessionPref.GetCurrentThemeID());
    }

    [Fact]
    public void A_theme_sold_for_an_ad_is_owned_after_any_end_of_the_ad_and_nothing_happens_without_one()
    {
        var (host, shop) = Opened(0);
        var ads = host.UseFakeAds();
        var theme = Theme(host, shop, 2);
        Assert.Equal(BuyMethod.ads, theme.buyMethod);

        // With no rewarded ad ready the click must leave the theme unowned.
        ads.RewardedReady = false;
        host.Click(theme.btnBuy);
        Assert.DoesNotContain(2, SessionPref.GetListOwnedThemeID());

        ads.RewardedReady = true;
        host.Click(theme.btnBuy);
        // The ad ends without being completed, and the theme is still expected to be owned and in
        // use, with the gold untouched.
        ads.Finish(completed: false);
        Assert.Contains(2, SessionPref.GetListOwnedThemeID());
        Assert.Equal(2, SessionPref.GetCurrentThemeID());
        Assert.Equal(0, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void Opened_from_the_pause_popup_the_shop_shows_the_themes_also_on_its_first_start()
    {
        var (host, shop) = Opened(0, onThemes: true);
        Assert.True(shop.shopTheme.Object.ActiveSelf);
        Assert.False(shop.shopGold.Object.ActiveSelf);
        Assert.Equal(shop.btnOnSprite, shop.themeBtn.GetComponent<PairTrace.Engine.UI.Image>()!.Sprite);
        Assert.Contains("Onclick theme", host.Log.Messages);
    }

    [Fact]
    public void The_chosen_theme_is_the_background_of_the_board_also_while_a_level_is_in_play()
    {
        var (host, shop) = Opened(1000);
        host.Click(Theme(host, shop, 3).btnBuy);
        host.Runtime.Scenes.Load(SceneNames.Game);
        // The deal takes some frames after the scene loads, so the test runs until the board
        // instance has a filled matrix before reading its background.
        host.RunUntil(() => Game.Instance is { matrix.Length: > 0 }, "the board to be dealt");
        Assert.Equal("BG/3", Game.Instance!.backGround.Sprite!.Name);

        // Writing the id changes the record; the notification that follows is what the running
        // board answers, and the new sprite must be there at once, with no frame stepped between.
        SessionPref.SetCurrentThemeID(0);
        Observer.Notify(ObserverKeys.CHANGE_THEME);
        Assert.Equal("BG/0", Game.Instance!.backGround.Sprite!.Name);
    }
}
