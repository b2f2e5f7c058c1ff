/*
 * Shows a full-screen placeholder ad and reports once, through a callback, how it was closed.
 * Create builds the whole widget tree and wires both buttons, after which Update adds up unscaled
 * time and Refresh turns it into countdown text or reveals a button. Either button ends in Finish,
 * which requests destruction and then calls the callback. Game time is held from Awake to
 * OnDestroy, so the object's lifetime is what pauses the game.
 */
using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Services.Simulation;

/// <summary>
/// A full-screen placeholder ad: a dark sheet over everything (it takes every click behind it) with a card that says
/// "Advertisement", a countdown and its buttons. It runs on unscaled time, holds game time while it is shown, and
/// destroys itself when closed.
/// </summary>
public sealed class FullScreenAdView : Component
{
    public const float InterstitialCloseDelay = 2f;
    public const float RewardDelay = 5f;

    /// <summary>
    /// The labels are formatted once and indexed by whole seconds left, so the countdown builds no
    /// strings while an ad runs.
    /// </summary>
    private static readonly string[] CloseLabels = Countdown("You can close this ad in {0} s", InterstitialCloseDelay);
    private static readonly string[] RewardLabels = Countdown("Reward in {0} s", RewardDelay);

    /// <summary>
    /// Only Finish calls this, so an ad destroyed in any other way reports nothing.
    /// </summary>
    private Action<bool> onClosed = null!;
    /// <summary>
    /// Unscaled seconds since the ad appeared. Scaled time would not do, because the ad itself
    /// holds game time.
    /// </summary>
    private double elapsed;
    /// <summary>
    /// Starts at -1, which no countdown value equals, so the first call always writes its label.
    /// </summary>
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
        var root = Fill(parent, kind + " ad");
        var overlay = root.AddComponent<Overlay>();
        overlay.Cover = Picture(root, SpriteNames.Overlay, UiTheme.AdBackdrop, raycastTarget: true);
        overlay.PausesBelow = true;
        overlay.OpenSeconds = 0f;
        overlay.CloseSeconds = 0f;
        var view = root.AddComponent<FullScreenAdView>();
        view.Kind = kind;
        view.onClosed = onClosed;

        var card = Node(root, "Card", new Vector2(0, 20), new Vector2(600, 860));
        Picture(card, SpriteNames.Panel, raycastTarget: true);
        view.Card = card.AddComponent<Button>();
        if (onClicked is not null)
            view.Card.OnClick.AddListener(onClicked);
        var badge = Node(card, "Badge", TopLeft, new Vector2(40, -36), new Vector2(76, 44));
        Picture(badge, null, UiTheme.AdBadge);
        Label(Fill(badge, "Label"), "Ad", 28, UiTheme.AdInk, bold: true);
        Label(Node(card, "Advertisement", TopLeft, new Vector2(134, -36), new Vector2(400, 44)), "Advertisement", 30, UiTheme.AdMuted, alignment: HorizontalAlignment.Left);
        Label(Node(card, "Headline", new Vector2(0, 200), new Vector2(540, 150)), Headline(kind), 58, UiTheme.AdInk, bold: true);
        Label(Node(card, "Source", new Vector2(0, 70), new Vector2(540, 90)), "A placeholder from " + source, 30, UiTheme.AdMuted);
        view.Status = Label(Node(card, "Status", new Vector2(0, -80), new Vector2(540, 80)), "", 40, UiTheme.AdInk);

        // An interstitial gets no action button, so ActionButton stays null for that kind.
        if (kind != FullScreenAdKind.Interstitial)
        {
            var caption = kind == FullScreenAdKind.Rewarded ? "Collect reward" : "Continue to app";
            view.ActionButton = Button(Node(card, "Action", Bottom, new Vector2(0, 70), new Vector2(420, 120)), SpriteNames.ButtonGreen, caption, 44);
            view.ActionButton.OnClick.AddListener(view.OnClickAction);
            // An app-open ad can be continued at once; a rewarded one keeps this button hidden
            // until Refresh sees the countdown finished.
            view.ActionButton.Object.SetActive(kind == FullScreenAdKind.AppOpen);
            overlay.AddFocusable(view.ActionButton);
        }

        view.CloseButton = Button(Node(root, "Close", TopRight, new Vector2(-30, -30), new Vector2(96, 96)), SpriteNames.IconButtonClose);
        view.CloseButton.OnClick.AddListener(view.OnClickClose);
        // Only the interstitial starts without its close button; Refresh reveals it after
        // InterstitialCloseDelay.
        view.CloseButton.Object.SetActive(kind != FullScreenAdKind.Interstitial);
        overlay.AddFocusable(view.CloseButton);
        overlay.BackButton = view.CloseButton;
        overlay.FocusRing = FocusRing(root);
        // Fills in the first countdown label before any Update. It must come last, since Refresh
        // reads Kind, Status and the buttons set above.
        view.Refresh();
        return view;
    }

    // Game time stands still under the ad, as a phone stops the game while an ad covers the screen.
    protected override void Awake() => Time.Hold();

    /// <summary>
    /// Pairs with the hold taken in Awake; without it game time would stay held after the ad is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => Time.Release();

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    /// <summary>
    /// Each case applies only while its button is still hidden, so the switch to the final state
    /// happens once and the status text is then left alone. An app-open ad matches no case, and its
    /// status stays empty.
    /// </summary>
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
            // The null-forgiving access holds because Create gives every rewarded ad an action
            // button.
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
        // Rounds up, so a label stays until its full second has passed: with a total of 5, elapsed
        // 0.3 gives 5 and elapsed 4.2 gives 1. Callers come here only while elapsed is below the
        // total, which keeps the index within the label array.
        var seconds = (int)Math.Ceiling(total - elapsed);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        Status.Content = labels[seconds];
    }

    /// <summary>
    /// Closing a rewarded ad before 5 seconds reports false; closing it later reports true, even if
    /// the reward button was not used. Other kinds report false.
    /// </summary>
    private void OnClickClose() => Finish(IsRewardEarned);

    private void OnClickAction() => Finish(IsRewardEarned);

    private void Finish(bool rewardEarned)
    {
        // A second click arriving before the object is really gone must not run the callback
        // again.
        if (finished)
            return;
        finished = true;
        // Destruction is requested before the callback runs, so the callback finds AdsOverlay no
        // longer showing this ad and can open another.
        Object.Destroy();
        onClosed(rewardEarned);
    }

    private static string Headline(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.Interstitial => "Interstitial ad",
        FullScreenAdKind.Rewarded => "Rewarded ad",
        _ => "Enjoy your game!",
    };

    private static string[] Countdown(string format, float seconds)
    {
        // One more entry than the seconds, so that the count itself is a valid index: 2 seconds
        // give labels for 0, 1 and 2.
        var labels = new string[(int)Math.Ceiling(seconds) + 1];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return labels;
    }
}
