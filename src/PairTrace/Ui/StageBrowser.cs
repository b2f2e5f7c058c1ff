using System.Globalization;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>
/// The home screen's stage card: its arrows browse every stage, saving the one shown as the current stage, and
/// <see cref="ChooseNextLevel"/> picks the level the play button opens. The left and right keys press the arrows,
/// Enter or Space the play button.
/// </summary>
public sealed class StageBrowser : Component, IKeyReceiver
{
    public Text caption = null!;
    public Text stageName = null!;
    public Text progress = null!;
    public Text stars = null!;
    public Button previous = null!;
    public Button next = null!;
    public Button play = null!;

    private StageLevel[] _stages = [];

    /// <summary>The stage shown.</summary>
    public int Shown { get; private set; }

    public void OnNext() => Move(+1);

    public void OnPrevious() => Move(-1);

    /// <summary>Makes the shown stage's first level not cleared yet (its last, once all are) the current level.</summary>
    public void ChooseNextLevel()
    {
        if (_stages.Length == 0)
            return;
        var levels = _stages[Shown].levels.Length;
        SessionPref.SetCurrentLevel(Math.Min(SessionPref.GetLevelDetail(Shown).LevelAchieved.Count, levels - 1));
    }

    protected override void Awake() =>
        _stages = Platform.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)?.Stages ?? [];

    protected override void Start()
    {
        if (_stages.Length > 0)
            Show(Math.Clamp(SessionPref.GetCurrentStage(), 0, _stages.Length - 1));
    }

    // Keys come only while nothing drawn over the card (an ad, the loading screen) takes them.
    bool IKeyReceiver.OnKey(Key key) => key switch
    {
        Key.Left => Press(previous),
        Key.Right => Press(next),
        Key.Enter or Key.Space => Press(play),
        _ => false,
    };

    private static bool Press(Button button)
    {
        if (!button.Object.ActiveInHierarchy || !button.Interactable)
            return false;
        button.OnClick.Invoke();
        return true;
    }

    private void Move(int by)
    {
        var stage = Shown + by;
        if (stage < 0 || stage >= _stages.Length)
            return;
        Show(stage);
        SessionPref.SetCurrentStage(stage);
    }

    private void Show(int stage)
    {
        Shown = stage;
        var detail = SessionPref.GetLevelDetail(stage);
        caption.Content = "Stage " + (stage + 1).ToString(CultureInfo.InvariantCulture);
        stageName.Content = detail.Name;
        var levels = _stages[stage].levels.Length;
        var cleared = detail.LevelAchieved.Count;
        progress.Content = cleared >= levels
            ? "All " + levels.ToString(CultureInfo.InvariantCulture) + " levels cleared!"
            : "Levels cleared: " + cleared.ToString(CultureInfo.InvariantCulture) + " / " + levels.ToString(CultureInfo.InvariantCulture);
        var earned = 0;
        foreach (var level in detail.LevelAchieved)
            earned += level.StarAchieved;
        stars.Content = earned.ToString(CultureInfo.InvariantCulture) + " / " + (3 * levels).ToString(CultureInfo.InvariantCulture);
        previous.Object.SetActive(stage > 0);
        next.Object.SetActive(stage + 1 < _stages.Length);
    }
}
