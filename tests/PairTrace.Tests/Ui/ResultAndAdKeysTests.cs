/*
 * Sends keys and bare pointer presses to a headless host and judges which button answered by its
 * effect: the saved level, the game state, a callback or a new Game instance. The result screens
 * start from Level(), which deals a board with its clock on, and are reached by calling Win() or
 * Lose() directly. A change of board shows as Game.Instance being a different object from the one
 * the test began with.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Services.Simulation;
using PairTrace.Tests.Board;

namespace PairTrace.Tests.Ui;

/// <summary>The win and lose screens and the ads from the keyboard, and a double click that closes an ad.</summary>
public sealed class ResultAndAdKeysTests
{
    [Fact]
    public void On_the_win_screen_an_arrow_shows_the_focus_on_next_and_enter_goes_on_to_the_next_level()
    {
        var (host, game) = Level();
        game.Win();
        host.StepSeconds(1.5f, BoardHost.Frame);

        // Enter comes first on purpose: with no focus shown it must press nothing, so the level is
        // still 0. Only after an arrow has shown the focus does the same key go on to level 1.
        host.PressKey(Key.Enter);
        Assert.Equal(0, SessionPref.GetCurrentLevel());
        host.PressKey(Key.Down);
        Assert.True(game.winPopup.overlay.IsFocusShown);
        host.PressKey(Key.Enter);

        Assert.Equal(1, SessionPref.GetCurrentLevel());
        host.RunUntil(() => Game.Instance is { } next && next != game, "the next level's board", 10, BoardHost.Frame);
    }

    [Fact]
    public void On_the_lose_screen_the_back_key_retries_and_the_keys_reach_more_time()
    {
        var (host, game) = Level();
        game.Lose();
        host.Step(BoardHost.Frame);

        // The first arrow lands on the more-time button, and Space then presses it, which puts the
        // game back into play.
        host.PressKey(Key.Down);
        Assert.Same(game.losePopup.moreTimeButton, game.losePopup.overlay.Focused);
        host.PressKey(Key.Space);
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);
        host.StepSeconds(0.5f, BoardHost.Frame);

        // The level is lost a second time because more time has closed the first loss; the back
        // key needs a lose screen to act on.
        game.Lose();
        host.Step(BoardHost.Frame);
        host.PressKey(Key.Back);
        host.RunUntil(() => Game.Instance is { } again && again != game, "the level dealt again", 10, BoardHost.Frame);
    }

    [Fact]
    public void A_double_click_on_continue_to_app_does_not_press_play_under_it()
    {
        var host = BoardHost.Started();
        host.Runtime.Scenes.Load(SceneNames.Home);
        host.Step();
        var play = host.Runtime.Scenes.SceneRoots[0].Find("Play")!.GetComponent<Button>()!;
        var plays = 0;
        play.OnClick.AddListener(() => plays++);
        var ad = AdsOverlay.Instance.ShowFullScreen(FullScreenAdKind.AppOpen, "AdMob", _ => { });
        host.Step();
        var point = new Vector2(360, 360);
        // Makes sure the test can prove something: the point must hit the ad's button now and Play
        // once the ad is gone. Were Play elsewhere, a count of 0 would mean nothing.
        Assert.Same(ad.ActionButton!.Object, host.Runtime.InputRouter.ReceiverAt(point));
        Assert.Same(play.Object, UnderTheAd(host, point, ad));

        Click(host, point);
        host.StepSeconds(0.1f);
        Click(host, point);
        Assert.Equal(0, plays);

        // Once the double-click time has passed, the same point has to press Play, so the count
        // goes from 0 to 1 and the block is seen to end.
        host.StepSeconds(InputRouter.DoubleClickSeconds);
        Click(host, point);
        Assert.Equal(1, plays);
    }

    [Fact]
    public void On_an_ad_the_back_key_closes_it_once_its_close_button_shows()
    {
        var (host, _) = Level();
        var closed = new List<bool>();
        AdsOverlay.Instance.ShowFullScreen(FullScreenAdKind.Interstitial, "AdMob", closed.Add);
        host.Step();

        // Pressed before the close delay is over, the key must do nothing, so the callback list
        // stays empty. After the delay it closes the ad, and the callback runs once with false.
        host.PressKey(Key.Back);
        Assert.Empty(closed);
        host.StepSeconds(FullScreenAdView.InterstitialCloseDelay + 0.1f);
        host.PressKey(Key.Back);

        Assert.Equal([false], closed);
    }

    private static (HeadlessHost Host, Game Game) Level()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 0);
        game.activeTimer = true;
        return (host, game);
    }

    private static void Click(HeadlessHost host, Vector2 point)
    {
        host.PressAt(point);
        host.ReleaseAt(point);
    }

    // What lies under the ad at the point, found with the ad hidden for a moment.
    private static SceneObject? UnderTheAd(HeadlessHost host, Vector2 point, FullScreenAdView ad)
    {
        ad.Object.Visible = false;
        var under = host.Runtime.InputRouter.ReceiverAt(point);
        // Has to be put back before returning, because the caller's next click is meant for the
        // ad's button.
        ad.Object.Visible = true;
        return under;
    }
}
