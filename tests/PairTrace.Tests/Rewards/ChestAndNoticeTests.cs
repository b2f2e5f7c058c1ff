/*
 * Checks the chest popup and the reward notice that belong to the win screen, mostly by their
 * timing. Each test starts a host, takes the win popup of a level and steps to just before and
 * just after a moment when something should change. Callbacks record whether their popup was still
 * active when they ran, which fixes the order of action and hiding: the chest acts first and then
 * hides, the notice hides first and then acts.
 */
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Tests.Board;

namespace PairTrace.Tests.Rewards;

public class ChestAndNoticeTests
{
    [Fact]
    public void The_chest_title_lies_right_over_the_win_screens_title_so_no_part_of_it_shows_under()
    {
        var host = OutcomeWorld.Started();
        SessionPref.AddStar(7);
        var win = BoardHost.Level(host, 0, 0).winPopup;
        win.Object.SetActive(true);
        win.chestPopup.overlay.Open();
        host.StepSeconds(1f, BoardHost.Frame);

        var under = win.overlay.Content!.Find("Ribbon")!.Rect;
        var over = win.chestPopup.overlay.Content!.Find("Ribbon")!.Rect;
        Assert.Equal((Centre(under), under.Size), (Centre(over), over.Size));
    }

    /// <summary>
    /// Works out the centre from the pivot, so that two rectangles with different pivots can be
    /// compared. With a size of 100 × 40 and a pivot of (0, 0) it adds (50, 20) to the position;
    /// with a centred pivot it adds nothing.
    /// </summary>
    private static System.Numerics.Vector2 Centre(PairTrace.Engine.Scene.LayoutRect rect) =>
        rect.Position + ((new System.Numerics.Vector2(0.5f) - rect.Pivot) * rect.Size);

    [Fact]
    public void The_chest_opens_after_half_a_second_and_its_close_button_and_amounts_come_three_seconds_after_it_shows()
    {
        var host = OutcomeWorld.Started();
        SessionPref.AddStar(7);
        var win = BoardHost.Level(host, 0, 0).winPopup;
        win.Object.SetActive(true);
        var chest = win.chestPopup;
        var order = new List<string>();
        // The state is read when the callback runs, so the text shows whether the chest was still
        // up at that moment.
        chest.callBackClosePopup = () => order.Add(chest.Object.ActiveSelf ? "action while shown" : "action after hiding");

        chest.overlay.Open();
        // The steps add up to 0.45, 0.55, 2.95 and 3.05 seconds, one pair around the opening at
        // 0.5 and one around the close button at 3. Changing one of them shifts all the later
        // checks.
        host.StepSeconds(0.45f, BoardHost.Frame);
        Assert.Null(chest.chestAnim.GetCurrent(0));
        host.StepSeconds(0.1f, BoardHost.Frame);
        Assert.Equal((ChestPopup.OpenAnimation, false), (chest.chestAnim.GetCurrent(0)!.Animation, chest.chestAnim.GetCurrent(0)!.Loop));
        host.StepSeconds(2.4f, BoardHost.Frame);
        Assert.False(chest.closeBtn.Object.ActiveSelf);
        Assert.False(chest.noti.ActiveSelf);
        Assert.Equal(7, SessionPref.GetCurrentStar());
        host.StepSeconds(0.1f, BoardHost.Frame);

        Assert.True(chest.closeBtn.Object.ActiveSelf);
        Assert.True(chest.noti.ActiveSelf);
        // The stars are taken at the same time as the amounts appear, not when the chest is opened
        // or closed.
        Assert.Equal(0, SessionPref.GetCurrentStar());
        host.Click(chest.closeBtn);
        Assert.Equal(["action while shown"], order);
        host.StepSeconds(0.2f, BoardHost.Frame);
        Assert.False(chest.Object.ActiveSelf);
    }

    [Fact]
    public void The_reward_notice_hides_after_its_delay_and_only_then_runs_its_action()
    {
        var host = OutcomeWorld.Started();
        var notice = BoardHost.Level(host, 0, 0).winPopup.notiReward;
        notice.delayToDisable = 2f;
        var seen = new List<bool>();
        // A single false in the list proves two things: the action ran once, and the notice was
        // already hidden.
        notice.callBack = () => seen.Add(notice.Object.ActiveSelf);
        notice.SetTextNoti(false);

        notice.Object.SetActive(true);
        // 1.95 seconds falls just short of the 2-second delay, and the next 0.1 goes just past it.
        host.StepSeconds(1.95f, BoardHost.Frame);
        Assert.True(notice.Object.ActiveSelf);
        Assert.Empty(seen);
        host.StepSeconds(0.1f, BoardHost.Frame);

        Assert.False(notice.Object.ActiveSelf);
        Assert.Equal([false], seen);
        Assert.Equal("Congratulations, You got x100", notice.notiTxt.Content);
    }
}
