using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Services;
using PairTrace.Services.Sdk;

namespace PairTrace.Tests.Rewards;

/// <summary>Hosts for the reward screens: the game registered, the record read at <paramref name="now"/>, rewarded ads under the test's control.</summary>
internal static class EconomyHost
{
    public static HeadlessHost Started(DateTime now, int seed = 1)
    {
        var host = new HeadlessHost(seed, now);
        GameSetup.Register(host.Runtime);
        SessionPref.ReadData();
        return host;
    }

    /// <summary>Puts <paramref name="ads"/> in the ads service's place; rewarded ads then wait for the test to finish them.</summary>
    public static FakeAds UseFakeAds(this HeadlessHost host)
    {
        var ads = new FakeAds();
        ServiceBackends.AdsService = ads;
        return ads;
    }

    public static DateTime At(int year, int month, int day, int hour = 10, int minute = 0, int second = 0) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Local);

    /// <summary>An ads service whose rewarded ads the test finishes (watched or closed early), or that has none ready.</summary>
    internal sealed class FakeAds : IAdsService
    {
        private readonly Queue<Action<bool>> _waiting = new();

        public bool RewardedReady { get; set; } = true;

        public int RewardedShown { get; private set; }

        public bool IsInitialized => true;

        public void Initialize(Action onComplete) => onComplete();

        public void ShowBanner(BannerPosition position, BannerSize size)
        {
        }

        public bool IsInterstitialAvailable() => false;

        public void ShowInterstitial(Action? onClosed)
        {
        }

        public bool IsAppOpenAvailable() => false;

        public void ShowAppOpen(Action? onClosed)
        {
        }

        public void ShowRewardedVideo(Action<bool> onComplete)
        {
            if (!RewardedReady)
                return;
            RewardedShown++;
            _waiting.Enqueue(onComplete);
        }

        /// <summary>Ends the oldest rewarded ad shown, watched to the end or not.</summary>
        public void Finish(bool completed) => _waiting.Dequeue()(completed);
    }
}
