using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;

namespace PairTrace.Rewards;

/// <summary>The result of a lost level: more time to go on, or the level from the start (also the back key).</summary>
public sealed class LosePopup : Component
{
    public Game game = null!;
    public Overlay overlay = null!;
    public Text reasonText = null!;
    public Text scoreText = null!;
    public Button moreTimeButton = null!;
    public Button retryButton = null!;

    public void InitUI(int score)
    {
        overlay.Open();
        reasonText.Content = game.gameplayUI.TimeRemaining <= 0f ? "Time ran out" : "A bomb went off";
        scoreText.Content = "Score: " + score;
    }

    /// <summary>Restarts the bombs and adds 60 s, then hides the screen: the level goes on where it stopped.</summary>
    public void OnClickGetMoreTime()
    {
        game.ResetAllBomb();
        game.GetMoreTime();
        overlay.Close();
    }

    public void OnClickRetry() => Runtime.Scenes.Load(SceneNames.Game);

    protected override void Awake()
    {
        moreTimeButton.OnClick.AddListener(OnClickGetMoreTime);
        retryButton.OnClick.AddListener(OnClickRetry);
    }
}
