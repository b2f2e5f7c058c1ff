/*
 * Assembles the ranking popup and hands its podium labels, flags and scrolling list to a
 * ScrollController, which fills and animates them. The order of the rows is a contract between the
 * two: the controller finds them by position, taking index 0 as the top slot and the last as the
 * player's row. The podium labels and the rows after the top slot are created blank and get their
 * contents when the board is shown.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>Builds the ranking board: the podium's three countries over the list of rows, the player's row last.</summary>
public static class RankingBuilder
{
    /// <summary>Rows between the top slot and the player's row: room for the largest climb.</summary>
    public const int FillerRows = 9;

    /// <summary>
    /// Also sets the width of the viewport and the content, so a wider row widens the list with it.
    /// </summary>
    private static readonly Vector2 RowSize = new(580, 92);

    public static ScrollController Build(SceneObject root)
    {
        var overlay = Popup(root, "Ranking", new Vector2(0, 10), new Vector2(660, 1100), "Ranking");
        overlay.BackButton = CloseButton(overlay);
        var card = overlay.Content!;

        var podium = Node(card, "Podium", Top, new Vector2(0, -110), new Vector2(600, 230));
        UiLayout.Row(podium, new Vector2(190, 230), 15, 3, UiKit.Bottom);
        // The cells are created from left to right as second, first, third, which puts the
        // winner's stand in the middle.
        var second = Place(podium, "Second", 2, 90);
        var first = Place(podium, "First", 1, 120);
        var third = Place(podium, "Third", 3, 66);

        var viewport = Node(card, "List", Top, new Vector2(0, -355), new Vector2(RowSize.X, 700));
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new SceneObject("Content", viewport);
        // Anchor and pivot both sit at the top centre, so the content grows downwards from the
        // viewport's upper edge as its height is fitted to the rows.
        content.Rect.AnchorMin = content.Rect.AnchorMax = content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(RowSize.X, 0);
        var column = UiLayout.Column(content, RowSize, 10, UiKit.Top);
        // The height starts at 0 and follows the rows. With all 11 rows on it is 11 × 92 + 10 × 10
        // = 1112 against a viewport of 700, which leaves 412 to scroll.
        column.FitHeight = true;
        scroll.Content = content;

        // The controller's fill loop starts at index 1, so this row keeps the contents given here
        // and serves as the landing place for the player's row.
        Row(content, "TopSlot", UiTheme.CardTint).Init("1", "Top player", Sprite(card, SpriteNames.Flag(0)));
        for (var i = 1; i <= FillerRows; i++)
            Row(content, "Row" + i, UiTheme.CardTint);
        Row(content, "Player", UiTheme.PlayerTint);

        // The controller's Awake collects the rows through _scrollRect, so the rows and that
        // reference must exist before it runs.
        var board = overlay.Object.AddComponent<ScrollController>();
        board._scrollRect = scroll;
        board._nameCountry1st = first;
        board._nameCountry2nd = second;
        board._nameCountry3th = third;
        // Flag i must land at index i, because the controller uses the player's avatar number as
        // an index into this list.
        for (var i = 0; i < SpriteNames.FlagCount; i++)
            board._flags.Add(Sprite(card, SpriteNames.Flag(i)));
        return board;
    }

    /// <summary>A podium place: its number on a stand <paramref name="height"/> high, a star on the stand, the country over the star.</summary>
    private static Text Place(SceneObject podium, string name, int place, float height)
    {
        var cell = UiLayout.Cell(podium, name);
        // The parts stack upwards from the stand. For first place, 120 high, the star covers 122
        // to 182 and the country 184 to 224, inside the cell's 230; a stand higher than 126 would
        // push the country out.
        var stand = Node(cell, "Stand", UiKit.Bottom, Vector2.Zero, new Vector2(170, height));
        Picture(stand, SpriteNames.ButtonOrange);
        Label(Fill(stand, "Place", 6), place.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.ButtonCaption.WithSize(40));
        Picture(Node(cell, "Star", UiKit.Bottom, new Vector2(0, height + 2), new Vector2(60, 60)), SpriteNames.Star);
        return Label(Node(cell, "Country", UiKit.Bottom, new Vector2(0, height + 64), new Vector2(190, 40)), "", UiTheme.Small.WithSize(26), oneLine: true);
    }

    private static RankItem Row(SceneObject content, string name, Engine.Mathematics.Color tint)
    {
        var row = UiLayout.Cell(content, name);
        Picture(row, SpriteNames.Panel, tint);
        var item = row.AddComponent<RankItem>();
        item._rankNumber = Label(Node(row, "Rank", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(100, 60)), "", UiTheme.Figure.WithSize(34), HorizontalAlignment.Left, oneLine: true);
        item._countryFlag = Picture(Node(row, "Flag", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(72, 50)), null);
        // The name ends at 220 + 260 = 480 and the star begins at 580 - 20 - 56 = 504, so only 24
        // units are free for a longer name.
        item._namePlayer = Label(Node(row, "Name", new Vector2(0f, 0.5f), new Vector2(220, 0), new Vector2(260, 56)), "", UiTheme.Body, HorizontalAlignment.Left, oneLine: true);
        item._star = Node(row, "Star", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(56, 56)).Rect;
        Picture(item._star.Object, SpriteNames.Star);
        return item;
    }
}
