/*
 * Builds two static scene trees out of engine images and texts, one as a mixed sampler and one as
 * a grid of tile pictures. Both builders start from a parentless root stretched to its full area,
 * lay a background over it, then hang everything else below it; the runtime passed in serves only
 * to reach the sprite resources. The two private helpers create each object with common settings
 * and return the new component, so the builders set fills, outlines, rotation or rich text on it
 * afterwards. No state is kept between calls, and nothing here runs per frame.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;

namespace PairTrace.Desktop.Tools;

/// <summary>
/// A sheet of every generated sprite, with texts in each style the renderer supports, for looking over the art
/// (the --art-sheet option), and a sheet of every tile picture (the --tile-sheet option). It uses the engine's
/// scene objects, so it also shows the renderer at work.
/// </summary>
internal static class ArtSheetScene
{
    public const string Name = "ArtSheet";
    public const string TilesName = "TileSheet";

    /// <summary>
    /// Centre-to-centre distance of the tiles; with faces of 66 it leaves a gap of 2. Ten columns
    /// span 9 * 68 + 66 = 678 units, just inside the 680-wide captions.
    /// </summary>
    private const float TileStep = 68f;
    private const float TileFace = 66f;

    // As on the board: the picture sits inside the tile as the tile template places it, scaled to this sheet's tiles.
    private const float TileScale = TileFace / Game.MaxCellSize;

    /// <summary>
    /// Positions are fixed by hand, y up, in rows from the logo at 500 down to the backgrounds at
    /// -520, so a taller row needs its neighbours moved as well.
    /// </summary>
    public static void Build(Runtime runtime)
    {
        var resources = runtime.Platform.Resources;
        var root = new SceneObject("Art sheet");
        root.Rect.Stretch();
        AddImage(root, "Background", resources.Load<Sprite>(SpriteNames.Background0), Vector2.Zero, Vector2.Zero).Rect.Stretch();

        AddImage(root, "Logo", resources.Load<Sprite>(SpriteNames.Logo), new Vector2(0, 500), new Vector2(512, 240));

        string[] buttons = [SpriteNames.ButtonGreen, SpriteNames.ButtonBlue, SpriteNames.ButtonOrange, SpriteNames.ButtonRed, SpriteNames.ButtonGrey];
        // Paired with the buttons by index, so it needs an entry for each of them; the label also
        // names the button's object.
        string[] labels = ["Play", "Shop", "Gift", "Quit", "Later"];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = AddImage(root, labels[i], resources.Load<Sprite>(buttons[i]), new Vector2(-250 + i * 125, 320), new Vector2(116 + (i == 0 ? 0 : 0), 80));
            AddText(button.Object, labels[i], 30, Color.White, bold: true).OutlineWidth = 2f;
        }

        var wide = AddImage(root, "Wide button", resources.Load<Sprite>(SpriteNames.ButtonGreen), new Vector2(0, 215), new Vector2(420, 104));
        var wideText = AddText(wide.Object, "<b>Continue</b>  <size=80%>+100</size>", 40, Color.White, bold: false);
        wideText.RichText = true;
        wideText.OutlineWidth = 2.5f;
        wideText.OutlineColor = new Color(0.1f, 0.4f, 0.15f);

        string[] icons = [SpriteNames.IconButtonClose, SpriteNames.IconButtonBack, SpriteNames.IconButtonSettings, SpriteNames.IconButtonPause, SpriteNames.IconButtonPlay];
        for (var i = 0; i < icons.Length; i++)
            AddImage(root, icons[i], resources.Load<Sprite>(icons[i]), new Vector2(-250 + i * 125, 90), new Vector2(100, 100));

        AddImage(root, "Coin", resources.Load<Sprite>(SpriteNames.Coin), new Vector2(-250, -30), new Vector2(84, 84));
        var radial = AddImage(root, "Coin radial", resources.Load<Sprite>(SpriteNames.Coin), new Vector2(-150, -30), new Vector2(84, 84));
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0.7f;
        AddImage(root, "Star", resources.Load<Sprite>(SpriteNames.Star), new Vector2(-40, -30), new Vector2(84, 84));
        var tilted = AddImage(root, "Star tilted", resources.Load<Sprite>(SpriteNames.Star), new Vector2(60, -30), new Vector2(84, 84));
        tilted.Rect.LocalRotation = 20f;
        tilted.Rect.LocalScale = new Vector2(1.15f, 1.15f);
        AddImage(root, "Star empty", resources.Load<Sprite>(SpriteNames.StarEmpty), new Vector2(160, -30), new Vector2(84, 84));
        // Without a sprite only the colour is left to show, here partly transparent.
        AddImage(root, "Plain", null, new Vector2(255, -30), new Vector2(70, 70)).Color = new Color(0.95f, 0.3f, 0.5f, 0.8f);

        AddImage(root, "Bar", resources.Load<Sprite>(SpriteNames.ProgressFrame), new Vector2(0, -130), new Vector2(520, 64));
        // Smaller than its frame by 13 units at each side and 12 in height at top and bottom, so
        // the frame's rim stays visible; a fill of 0.65 covers about 321 of the 494 units.
        var fill = AddImage(root, "Bar fill", resources.Load<Sprite>(SpriteNames.ProgressFill), new Vector2(0, -131), new Vector2(494, 40));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;

        var card = AddImage(root, "Card", resources.Load<Sprite>(SpriteNames.Panel), new Vector2(0, -300), new Vector2(600, 230));
        var body = AddText(card.Object, "A light card stretched by its nine-slice border. Text wraps at word boundaries; <color=#e8434c>colours</color>, <b>bold</b> and <size=130%>sizes</size> come from tags.", 28, new Color(0.35f, 0.24f, 0.15f), bold: false);
        body.RichText = true;
        // The text is stretched to the card, so this size is relative to it: 600 - 70 by 230 - 50
        // leaves a box of 530 by 180 for wrapping.
        body.Rect.SizeDelta = new Vector2(-70, -50);

        // Sprite names are the prefix plus a number, so the backgrounds must be numbered from 0
        // without gaps. Six thumbnails run evenly from x = -275 to 275; the spacing does not adapt
        // to the count.
        for (var theme = 0; theme < SpriteNames.BackgroundCount; theme++)
        {
            var thumb = AddImage(root, "Theme " + theme, resources.Load<Sprite>(SpriteNames.BackgroundPrefix + theme), new Vector2(-275 + theme * 110, -520), new Vector2(96, 170));
            AddText(thumb.Object, "BG/" + theme, 22, Color.White, bold: true).OutlineWidth = 1.5f;
        }
    }

    /// <summary>Every tile picture of every set, ten to a row on the board's tile faces, a set under each caption.</summary>
    public static void BuildTiles(Runtime runtime)
    {
        var resources = runtime.Platform.Resources;
        var root = new SceneObject("Tile sheet");
        root.Rect.Stretch();
        AddImage(root, "Background", resources.Load<Sprite>(SpriteNames.Background1), Vector2.Zero, Vector2.Zero).Rect.Stretch();
        const int columns = 10;
        // Integer division rounded up, so a part-filled last row still gets its height: 25
        // pictures would give 34 / 10 = 3 rows.
        var rows = (BoardSprites.TilesPerSet + columns - 1) / columns;
        var setHeight = 44f + rows * TileStep;
        // Half the height of all sets together, which centres the stack around y = 0.
        var top = setHeight * BoardSprites.TileSets / 2f;
        for (var set = 0; set < BoardSprites.TileSets; set++)
        {
            // The caption is 40 high, so a centre 20 below the set's top keeps it inside the set's
            // 44 units of extra height.
            var captionY = top - set * setHeight - 20f;
            var caption = AddImage(root, "Set " + set, null, new Vector2(0, captionY), new Vector2(680, 40));
            // Fully transparent: the image only provides the box that the caption text stretches
            // to.
            caption.Color = new Color(0, 0, 0, 0);
            AddText(caption.Object, BoardSprites.TilePrefix + set, 30, Color.White, bold: true).OutlineWidth = 2f;
            for (var type = 0; type < BoardSprites.TilesPerSet; type++)
            {
                // The column is centred by subtracting 4.5, and the row comes from integer
                // division before the half step to the tile's centre. Type 13 is column 3, row 1:
                // x = -1.5 * 68 = -102, y = captionY - 22 - 102.
                var position = new Vector2((type % columns - (columns - 1) / 2f) * TileStep, captionY - 22f - (type / columns + 0.5f) * TileStep);
                AddImage(root, "Face", resources.Load<Sprite>(BoardSprites.TileFace), position, new Vector2(TileFace, TileFace));
                var picture = new Vector2(TileFace - 2 * TileTemplate.IconSideInset * TileScale, TileFace - (TileTemplate.IconBottomInset + TileTemplate.IconTopInset) * TileScale);
                // Unequal insets shift the picture's centre by half their difference, upwards when
                // the bottom inset is the larger.
                var lift = new Vector2(0, (TileTemplate.IconBottomInset - TileTemplate.IconTopInset) * 0.5f * TileScale);
                AddImage(root, "Tile " + type, resources.Load<Sprite>(BoardSprites.Tile(set, type)), position + lift, picture).PreserveAspect = true;
            }
        }
    }

    /// <summary>
    /// Callers that stretch the result pass zero for position and size; a null sprite is allowed.
    /// </summary>
    private static Image AddImage(SceneObject parent, string name, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.AnchoredPosition = position;
        obj.Rect.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// The text gets a child object filling the parent's rectangle, so the parent's size decides
    /// its box. Auto-shrink is on for each text, while outline and rich text are left to the
    /// caller.
    /// </summary>
    private static Text AddText(SceneObject parent, string content, float size, Color color, bool bold)
    {
        var obj = new SceneObject("Text", parent);
        obj.Rect.Stretch();
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.AutoShrink = true;
        return text;
    }
}
