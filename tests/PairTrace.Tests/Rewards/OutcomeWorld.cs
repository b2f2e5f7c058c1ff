using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Screens;
using PairTrace.Services;
using PairTrace.Services.Simulation;
using PairTrace.Tests.Board;

namespace PairTrace.Tests.Rewards;

/// <summary>
/// A headless game with its services running and every ad format filling always or never, as with --ads, over a
/// player who has met every rule (no rule card stands over the board).
/// </summary>
internal static class OutcomeWorld
{
    public static HeadlessHost Started(bool adsFill = false)
    {
        var host = new HeadlessHost();
        var fill = adsFill ? "\"always\"" : "\"never\"";
        var formats = $"{{ \"banner\": {fill}, \"interstitial\": {fill}, \"rewarded\": {fill}, \"appOpen\": {fill} }}";
        host.DataFolder.SetText(ServiceSettings.FileName, $"{{ \"replyDelay\": 0.1, \"adsService\": {formats}, \"adMob\": {formats} }}");
        GameSetup.Register(host.Runtime);
        SessionPref.ReadData();
        foreach (var introduction in RuleCard.Introductions)
            SessionPref.MarkIntroductionSeen(introduction.Name);
        SessionPref.MarkIntroductionSeen(IntroductionNames.Tutorial);
        ServiceSetup.Create(host.Runtime);
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>Wins the current board with <paramref name="stars"/> stars and runs until its win screen has scaled in.</summary>
    public static void Win(this HeadlessHost host, Game game, int stars)
    {
        game.AddScore(stars switch { 3 => game.scoreThreeStar, 2 => game.scoreTwoStar, _ => 0 });
        game.Win();
        host.RunUntil(() => game.winPopup.Object.ActiveSelf, "the win screen", 200, BoardHost.Frame);
        host.StepSeconds(0.3f, BoardHost.Frame);
    }

    /// <summary>Loses the current board on time and runs until its lose screen has scaled in.</summary>
    public static void LoseOnTime(this HeadlessHost host, Game game)
    {
        game.gameplayUI.TimeRemaining = 0.01f;
        game.activeTimer = true;
        host.RunUntil(() => game.losePopup.Object.ActiveSelf, "the lose screen", 200, BoardHost.Frame);
        host.StepSeconds(0.3f, BoardHost.Frame);
    }

    /// <summary>The full-screen ad on the screen, or null.</summary>
    public static FullScreenAdView? ShownAd => AdsOverlay.Instance.Shown;

    /// <summary>Watches the rewarded ad on the screen to its end and claims it.</summary>
    public static void WatchRewarded(this HeadlessHost host)
    {
        host.StepSeconds(FullScreenAdView.RewardDelay + 0.2f);
        host.Click(ShownAd!.ActionButton!);
    }
}
