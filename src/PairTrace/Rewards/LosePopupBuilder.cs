/*
 * Creates the lose popup's objects under the given root and hands LosePopup the game, overlay,
 * texts and buttons it works with. It sets up only the layout and starting texts; LosePopup.InitUI
 * later opens the overlay and writes the real reason and score.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>Builds the lose screen over the board's end-of-level cover: the title and the reason, the score, then "More time" over "Retry".</summary>
public static class LosePopupBuilder
{
    public static LosePopup Build(SceneObject root, Game game)
    {
        var popup = CardPopup<LosePopup>(root, "LosePopup", "Level failed", out var overlay, cover: false);
        var card = overlay.Content!;
        popup.game = game;
        popup.overlay = overlay;
        popup.reasonText = Label(Node(card, "Reason", new Vector2(0, 125), new Vector2(UiTheme.CardLineWidth, 44)), "", UiTheme.Body, oneLine: true);
        popup.scoreText = Label(Node(card, "Score", new Vector2(0, 40), new Vector2(UiTheme.CardLineWidth, 56)), "Score: 0", UiTheme.Figure, oneLine: true);

        var buttons = Node(card, "Buttons", new Vector2(0, -125), new Vector2(UiTheme.WideButtonSize.X, 210));
        UiLayout.Column(buttons, UiTheme.WideButtonSize, 10);
        // More time is added before Retry, which puts it on top in the column.
        popup.moreTimeButton = FocusButton(overlay, UiLayout.Cell(buttons, "MoreTime"), SpriteNames.ButtonOrange, "More time");
        popup.retryButton = FocusButton(overlay, UiLayout.Cell(buttons, "Retry"), SpriteNames.ButtonBlue, "Retry");
        // The back key therefore acts as Retry and loads the game scene again, rather than just
        // closing the popup over a lost board.
        overlay.BackButton = popup.retryButton;
        return popup;
    }
}
