using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;

namespace PairTrace.Screens;

/// <summary>
/// The cards that explain a rule the first time a level brings it: when the board starts, each rule of it the player
/// has not met yet gets its card, one after the other, over the standing board. "Got it" (or Enter, Space, the back
/// key) marks the rule seen and shows the next card or closes.
/// </summary>
public sealed class RuleCard : Component
{
    /// <summary>The connection rule, then shifting, bombs and hammers: the order in which a board's new rules are explained.</summary>
    public static readonly RuleIntroduction[] Introductions =
    [
        new(IntroductionNames.Connection, "Connect the pairs", "Tap two tiles with the same picture.", "Up to three straight lines must join them.", SpriteNames.RulePicture(IntroductionNames.Connection)),
        new(IntroductionNames.Shift, "Shifting tiles", "After each pair the tiles slide to one side.", "The arrow by the boosters shows which way.", SpriteNames.RulePicture(IntroductionNames.Shift)),
        new(IntroductionNames.Bomb, "Bombs", "A bomb tile counts down its seconds.", "Clear its pair before it reaches zero!", SpriteNames.RulePicture(IntroductionNames.Bomb)),
        new(IntroductionNames.Hammer, "Hammers", "Clear a hammer tile's pair and it strikes", "one more pair for you, free.", SpriteNames.RulePicture(IntroductionNames.Hammer)),
    ];

    public Game game = null!;
    public Overlay panel = null!;
    public Text title = null!;
    public Text line1 = null!;
    public Text line2 = null!;
    public Image picture = null!;
    public Button gotItBtn = null!;

    private readonly Queue<RuleIntroduction> _waiting = new(Introductions.Length);
    private RuleIntroduction? _shown;

    /// <summary>The introduction on view; none while no card is open.</summary>
    public RuleIntroduction? Shown => panel.IsOpen ? _shown : null;

    /// <summary>Whether <paramref name="introduction"/>'s rule is part of <paramref name="board"/>.</summary>
    public static bool Brings(Game board, RuleIntroduction introduction) => introduction.Name switch
    {
        IntroductionNames.Shift => board.Shifts,
        IntroductionNames.Bomb => board.totalBomb > 0,
        IntroductionNames.Hammer => board.totalHammer > 0,
        _ => true,
    };

    protected override void Awake()
    {
        gotItBtn.OnClick.AddListener(OnClickGotIt);
        panel.BackButton = gotItBtn;
    }

    protected override void Start()
    {
        foreach (var introduction in Introductions)
        {
            if (Brings(game, introduction) && !SessionPref.HasSeenIntroduction(introduction.Name))
                _waiting.Enqueue(introduction);
        }

        if (ShowNext())
            panel.Open();
    }

    public void OnClickGotIt()
    {
        if (_shown is null)
            return;
        SessionPref.MarkIntroductionSeen(_shown.Name);
        if (ShowNext())
            panel.Focus(gotItBtn);
        else
            panel.Close();
    }

    private bool ShowNext()
    {
        if (!_waiting.TryDequeue(out var next))
        {
            _shown = null;
            return false;
        }

        _shown = next;
        title.Content = next.Title;
        line1.Content = next.Line1;
        line2.Content = next.Line2;
        picture.Sprite = UiKit.Sprite(Object, next.Picture);
        return true;
    }
}
