using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>Builds the pause popup over the board: "Paused", then resume, restart and home in a column.</summary>
public static class PausePopupBuilder
{
    public static PausePopup Build(SceneObject root, Game game)
    {
        var holder = Fill(root, "Pause");
        var popup = holder.AddComponent<PausePopup>();
        popup.game = game;
        var overlay = CardPopup(holder, "PauseCover", "Paused");
        overlay.PausesBelow = true;
        popup.panel = overlay;

        var buttons = Node(overlay.Content, "Buttons", new Vector2(0, -60), new Vector2(UiTheme.WideButtonSize.X, 340));
        UiLayout.Column(buttons, UiTheme.WideButtonSize, 20);
        popup.resumeBtn = FocusButton(overlay, UiLayout.Cell(buttons, "Resume"), SpriteNames.ButtonGreen, "Resume");
        popup.restartBtn = FocusButton(overlay, UiLayout.Cell(buttons, "Restart"), SpriteNames.ButtonOrange, "Restart");
        popup.homeBtn = FocusButton(overlay, UiLayout.Cell(buttons, "Home"), SpriteNames.ButtonBlue, "Home");
        return popup;
    }
}
