using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>Builds the win screen over the board's end-of-level cover: the title, three stars (the middle one raised), the score, the chest stars and "Next".</summary>
public static class WinPopupBuilder
{
    public static WinPopup Build(SceneObject root, Game game)
    {
        var popup = CardPopup<WinPopup>(root, "WinPopup", "Level complete!", out var overlay, cover: false);
        var card = overlay.Content!;
        popup.game = game;
        popup.overlay = overlay;

        var row = Node(card, "Stars", new Vector2(0, 50), new Vector2(344, 104));
        UiLayout.Row(row, new Vector2(104, 104), 16, 3);
        var stars = new Toggle[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var cell = UiLayout.Cell(row, "Star" + (i + 1));
            stars[i] = StarToggle(Node(cell, "Star", new Vector2(0, i == 1 ? 20 : 0), new Vector2(104, 104)), SpriteNames.StarEmpty, SpriteNames.Star);
        }

        popup.stars = stars;
        popup.scoreText = Label(Node(card, "Score", new Vector2(0, -40), new Vector2(UiTheme.CardLineWidth, 56)), "Score: 0", UiTheme.Figure, oneLine: true);
        popup.chestText = Label(Node(card, "Chest", new Vector2(0, -92), new Vector2(UiTheme.CardLineWidth, 40)), "", UiTheme.Small, oneLine: true);
        popup.nextButton = FocusButton(overlay, Node(card, "Next", new Vector2(0, -180), new Vector2(280, 100)), SpriteNames.ButtonGreen, "Next");
        overlay.BackButton = popup.nextButton;
        return popup;
    }
}
