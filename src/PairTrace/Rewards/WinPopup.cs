using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>The result of a won level with the way on to the next one (Enter, or the back key, goes on too).</summary>
public sealed class WinPopup : Component
{
    public Game game = null!;
    public Overlay overlay = null!;
    public Toggle[] stars = [];
    public Text scoreText = null!;
    public Text chestText = null!;
    public Button nextButton = null!;

    /// <summary>Shows the stars of this win, the final score and the chest stars before and after it.</summary>
    public void InitUI(int oldStar, int star, int score)
    {
        overlay.Open();
        for (var i = 0; i < stars.Length; i++)
            stars[i].IsOn = i < star;
        scoreText.Content = "Score: " + score;
        chestText.Content = "Chest stars: " + oldStar + " + " + star;
    }

    protected override void Awake() => nextButton.OnClick.AddListener(OnClickNext);

    private void OnClickNext()
    {
        nextButton.Interactable = false;
        game.OnClickNext();
    }
}
