using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Services.Simulation;

/// <summary>
/// A full-screen placeholder ad: a dark sheet over everything (it takes every click behind it) with a card that says
/// "Advertisement", a countdown and its buttons. It runs on unscaled time and destroys itself when closed.
/// </summary>
public sealed class FullScreenAdView : Component
{
    public const float InterstitialCloseDelay = 2f;
    public const float RewardDelay = 5f;

    private static readonly string[] CloseLabels = Countdown("You can close this ad in {0} s", InterstitialCloseDelay);
    private static readonly string[] RewardLabels = Countdown("Reward in {0} s", RewardDelay);

    private Action<bool> onClosed = null!;
    private double elapsed;
    private int shownSeconds = -1;
    private bool finished;

    public FullScreenAdKind Kind { get; private set; }

    public Button CloseButton { get; private set; } = null!;

    /// <summary>"Collect reward" on a rewarded ad (shown once earned), "Continue to app" on an app-open ad; none on an interstitial.</summary>
    public Button? ActionButton { get; private set; }

    public Text Status { get; private set; } = null!;

    /// <summary>The card itself; clicking it is a click on the ad.</summary>
    public Button Card { get; private set; } = null!;

    /// <summary>A rewarded ad has run its whole countdown.</summary>
    public bool IsRewardEarned => Kind == FullScreenAdKind.Rewarded && elapsed >= RewardDelay;

    /// <summary>Builds a placeholder of <paramref name="kind"/> under <paramref name="parent"/>; <paramref name="onClosed"/> gets whether the reward was earned.</summary>
    public static FullScreenAdView Create(SceneObject parent, FullScreenAdKind kind, string source, Action<bool> onClosed, Action? onClicked)
    {
        var root = new SceneObject(kind + " ad", parent);
        root.Rect.Stretch();
        root.AddComponent<Image>().Color = AdLook.Backdrop;
        var view = root.AddComponent<FullScreenAdView>();
        view.Kind = kind;
        view.onClosed = onClosed;

        var card = AdLook.Box("Card", root, AdLook.Card, new Vector2(600, 860), new Vector2(0, 20));
        view.Card = card.Object.AddComponent<Button>();
        if (onClicked is not null)
            view.Card.OnClick.AddListener(onClicked);
        var badge = AdLook.Box("Badge", card.Object, AdLook.Badge, new Vector2(76, 44), new Vector2(-232, 378));
        AdLook.Label("Label", badge.Object, "Ad", 28, AdLook.Ink, badge.Rect.SizeDelta, Vector2.Zero).Bold = true;
        AdLook.Label("Advertisement", card.Object, "Advertisement", 30, AdLook.Muted, new Vector2(400, 44), new Vector2(40, 378));
        var headline = AdLook.Label("Headline", card.Object, Headline(kind), 58, AdLook.Ink, new Vector2(540, 150), new Vector2(0, 200));
        headline.Bold = true;
        AdLook.Label("Source", card.Object, "A placeholder from " + source, 30, AdLook.Muted, new Vector2(540, 90), new Vector2(0, 70));
        view.Status = AdLook.Label("Status", card.Object, "", 40, AdLook.Ink, new Vector2(540, 80), new Vector2(0, -80));

        if (kind != FullScreenAdKind.Interstitial)
        {
            var caption = kind == FullScreenAdKind.Rewarded ? "Collect reward" : "Continue to app";
            view.ActionButton = AdLook.Button("Action", card.Object, caption, AdLook.Action, new Vector2(420, 110), new Vector2(0, -290));
            view.ActionButton.OnClick.AddListener(view.OnClickAction);
            view.ActionButton.Object.SetActive(kind == FullScreenAdKind.AppOpen);
        }

        view.CloseButton = AdLook.Button("Close", root, "X", AdLook.Close, new Vector2(84, 84), Vector2.Zero);
        var close = view.CloseButton.Object.Rect;
        close.AnchorMin = close.AnchorMax = Vector2.One;
        close.AnchoredPosition = new Vector2(-66, -66);
        view.CloseButton.OnClick.AddListener(view.OnClickClose);
        view.CloseButton.Object.SetActive(kind != FullScreenAdKind.Interstitial);
        view.Refresh();
        return view;
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        switch (Kind)
        {
            case FullScreenAdKind.Interstitial when !CloseButton.Object.ActiveSelf:
                if (elapsed >= InterstitialCloseDelay)
                {
                    CloseButton.Object.SetActive(true);
                    Status.Content = "";
                }
                else
                {
                    ShowSecondsLeft(CloseLabels, InterstitialCloseDelay);
                }

                break;
            case FullScreenAdKind.Rewarded when !ActionButton!.Object.ActiveSelf:
                if (IsRewardEarned)
                {
                    ActionButton.Object.SetActive(true);
                    Status.Content = "Reward ready";
                }
                else
                {
                    ShowSecondsLeft(RewardLabels, RewardDelay);
                }

                break;
        }
    }

    private void ShowSecondsLeft(string[] labels, float total)
    {
        var seconds = (int)Math.Ceiling(total - elapsed);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        Status.Content = labels[seconds];
    }

    private void OnClickClose() => Finish(IsRewardEarned);

    private void OnClickAction() => Finish(IsRewardEarned);

    private void Finish(bool rewardEarned)
    {
        if (finished)
            return;
        finished = true;
        Object.Destroy();
        onClosed(rewardEarned);
    }

    private static string Headline(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.Interstitial => "Interstitial ad",
        FullScreenAdKind.Rewarded => "Rewarded ad",
        _ => "Welcome back!",
    };

    private static string[] Countdown(string format, float seconds)
    {
        var labels = new string[(int)Math.Ceiling(seconds) + 1];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return labels;
    }
}
