using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>Builds the rule card over the board: a title, the rule's picture, two short lines and "Got it".</summary>
public static class RuleCardBuilder
{
    public static RuleCard Build(SceneObject root, Game game)
    {
        var holder = Fill(root, "RuleCard");
        var card = holder.AddComponent<RuleCard>();
        card.game = game;
        var overlay = Popup(holder, "RuleCardCover", new Vector2(0, 20), new Vector2(640, 820), null);
        overlay.PausesBelow = true;
        card.panel = overlay;

        var content = overlay.Content!;
        card.title = Label(Node(content, "Title", Top, new Vector2(0, -50), new Vector2(560, 70)), "", UiTheme.Title, oneLine: true);
        card.picture = Picture(Node(content, "Picture", Top, new Vector2(0, -135), new Vector2(560, 380)), null);
        card.line1 = Label(Node(content, "Line1", Top, new Vector2(0, -535), new Vector2(580, 44)), "", UiTheme.Body, oneLine: true);
        card.line2 = Label(Node(content, "Line2", Top, new Vector2(0, -583), new Vector2(580, 44)), "", UiTheme.Body, oneLine: true);
        card.gotItBtn = FocusButton(overlay, Node(content, "GotIt", Bottom, new Vector2(0, 50), new Vector2(320, 100)), SpriteNames.ButtonGreen, "Got it");
        // Its only button answers Enter and Space at once, before any arrow has shown the focus.
        overlay.Bind(Key.Enter, card.gotItBtn);
        overlay.Bind(Key.Space, card.gotItBtn);
        game.ruleCard = card;
        return card;
    }
}
