using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using static PairTrace.Scenes.UiBuild;

namespace PairTrace.Scenes;

/// <summary>The board's end screens: the win with its stars and the way on, the loss with more time or a retry.</summary>
internal static class ResultPopups
{
    private static readonly Color Ink = new(0.16f, 0.12f, 0.3f);

    public static WinPopup Win(SceneObject root, Game game)
    {
        var panel = Panel(root, "WinPopup", "Level complete!");
        var popup = panel.AddComponent<WinPopup>();
        popup.game = game;
        var stars = new Toggle[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var y = i == 1 ? 70 : 50;
            stars[i] = Star(Node("Star" + (i + 1), panel, new Vector2((i - 1) * 120, y), new Vector2(104, 104)), "UI/Icon/StarEmpty", "UI/Icon/Star");
        }

        popup.stars = stars;
        popup.scoreText = Label(Node("Score", panel, new Vector2(0, -40), new Vector2(440, 56)), "Score: 0", 44, Ink, bold: true);
        popup.chestText = Label(Node("Chest", panel, new Vector2(0, -92), new Vector2(440, 40)), "", 28, Ink);
        popup.nextButton = Button(Node("Next", panel, new Vector2(0, -180), new Vector2(280, 100)), "UI/Button/Green", "Next");
        panel.SetActive(false);
        return popup;
    }

    public static LosePopup Lose(SceneObject root, Game game)
    {
        var panel = Panel(root, "LosePopup", "Out of time!");
        var popup = panel.AddComponent<LosePopup>();
        popup.game = game;
        popup.scoreText = Label(Node("Score", panel, new Vector2(0, 40), new Vector2(440, 56)), "Score: 0", 44, Ink, bold: true);
        popup.moreTimeButton = Button(Node("MoreTime", panel, new Vector2(0, -70), new Vector2(320, 100)), "UI/Button/Orange", "More time");
        popup.retryButton = Button(Node("Retry", panel, new Vector2(0, -180), new Vector2(320, 100)), "UI/Button/Blue", "Retry");
        panel.SetActive(false);
        return popup;
    }

    private static SceneObject Panel(SceneObject root, string name, string title)
    {
        var panel = Node(name, root, new Vector2(0, 40), new Vector2(560, 560));
        Picture(panel, "UI/Panel", Color.White, raycast: true);
        Label(Node("Title", panel, new Vector2(0, 200), new Vector2(480, 70)), title, 50, Ink, bold: true);
        return panel;
    }
}
