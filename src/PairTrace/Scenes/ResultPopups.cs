using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>
/// The board's popups: the win with its stars and the way on, the loss with more time or a retry, and the pause
/// with resume, restart and home.
/// </summary>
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
            stars[i] = StarToggle(Node(panel, "Star" + (i + 1), new Vector2((i - 1) * 120, y), new Vector2(104, 104)), SpriteNames.StarEmpty, SpriteNames.Star);
        }

        popup.stars = stars;
        popup.scoreText = Label(Node(panel, "Score", new Vector2(0, -40), new Vector2(440, 56)), "Score: 0", 44, Ink, bold: true, oneLine: true);
        popup.chestText = Label(Node(panel, "Chest", new Vector2(0, -92), new Vector2(440, 40)), "", 28, Ink, oneLine: true);
        popup.nextButton = Button(Node(panel, "Next", new Vector2(0, -180), new Vector2(280, 100)), SpriteNames.ButtonGreen, "Next", 34);
        panel.SetActive(false);
        return popup;
    }

    public static LosePopup Lose(SceneObject root, Game game)
    {
        var panel = Panel(root, "LosePopup", "Level failed");
        var popup = panel.AddComponent<LosePopup>();
        popup.game = game;
        popup.reasonText = Label(Node(panel, "Reason", new Vector2(0, 125), new Vector2(440, 44)), "", 32, Ink, oneLine: true);
        popup.scoreText = Label(Node(panel, "Score", new Vector2(0, 40), new Vector2(440, 56)), "Score: 0", 44, Ink, bold: true, oneLine: true);
        popup.moreTimeButton = Button(Node(panel, "MoreTime", new Vector2(0, -70), new Vector2(320, 100)), SpriteNames.ButtonOrange, "More time", 34);
        popup.retryButton = Button(Node(panel, "Retry", new Vector2(0, -180), new Vector2(320, 100)), SpriteNames.ButtonBlue, "Retry", 34);
        panel.SetActive(false);
        return popup;
    }

    public static PausePopup Pause(SceneObject root, Game game)
    {
        var holder = Fill(root, "Pause");
        var popup = holder.AddComponent<PausePopup>();
        popup.game = game;
        popup.panel = Fill(holder, "PauseCover");
        Picture(popup.panel, SpriteNames.Overlay, raycastTarget: true);
        var panel = Panel(popup.panel, "PausePopup", "Paused");
        popup.resumeBtn = Button(Node(panel, "Resume", new Vector2(0, 60), new Vector2(320, 100)), SpriteNames.ButtonGreen, "Resume", 34);
        popup.restartBtn = Button(Node(panel, "Restart", new Vector2(0, -60), new Vector2(320, 100)), SpriteNames.ButtonOrange, "Restart", 34);
        popup.homeBtn = Button(Node(panel, "Home", new Vector2(0, -180), new Vector2(320, 100)), SpriteNames.ButtonBlue, "Home", 34);
        popup.panel.SetActive(false);
        return popup;
    }

    private static SceneObject Panel(SceneObject root, string name, string title)
    {
        var panel = Node(root, name, new Vector2(0, 40), new Vector2(560, 560));
        Picture(panel, SpriteNames.Panel, raycastTarget: true);
        Label(Node(panel, "Title", new Vector2(0, 200), new Vector2(480, 70)), title, 50, Ink, bold: true, oneLine: true);
        return panel;
    }
}
