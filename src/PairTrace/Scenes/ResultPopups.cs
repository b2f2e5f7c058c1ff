/*
 * Builds the board's pause popup and returns its PausePopup component with the game and the three
 * buttons assigned. Pause puts the component on a holder and the visible part in a child cover,
 * and gets the titled card from Panel.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The board's pause popup with resume, restart and home.</summary>
internal static class ResultPopups
{
    private static readonly Color Ink = new(0.16f, 0.12f, 0.3f);

    public static PausePopup Pause(SceneObject root, Game game)
    {
        var holder = Fill(root, "Pause");
        var popup = holder.AddComponent<PausePopup>();
        popup.game = game;
        popup.panel = Fill(holder, "PauseCover");
        Picture(popup.panel, SpriteNames.Overlay, raycastTarget: true);
        var panel = Panel(popup.panel, "PausePopup", "Paused");
        // The buttons are 100 tall and 120 apart, leaving gaps of 20; the last ends at -230,
        // inside the card's lower edge at -280.
        popup.resumeBtn = Button(Node(panel, "Resume", new Vector2(0, 60), new Vector2(320, 100)), SpriteNames.ButtonGreen, "Resume", 34);
        popup.restartBtn = Button(Node(panel, "Restart", new Vector2(0, -60), new Vector2(320, 100)), SpriteNames.ButtonOrange, "Restart", 34);
        popup.homeBtn = Button(Node(panel, "Home", new Vector2(0, -180), new Vector2(320, 100)), SpriteNames.ButtonBlue, "Home", 34);
        // Hides only the cover; the holder carrying the component stays active.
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
