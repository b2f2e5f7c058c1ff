/*
 * Builds the level select canvas in code and wires it to a Lobby component through its fields.
 * Build lays the backdrop first, then the top bar, the board panel with an empty grid, and last
 * the two pieces that cover the rest while shown: the locked notice and the loading popup, both
 * left hidden. No level button is created here; Lobby receives the LevelButton template, whose
 * factory BuildLevelButton makes one cell with an open and a locked face.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Input;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Screens;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The level select scene: the back button, the stage's title and the avatar along the top, the grid of the stage's levels, the locked notice.</summary>
public static class LobbyScene
{
    public const int Columns = 3;
    /// <summary>
    /// Sizes both the template's root and the grid's cells, so a level button fills its slot
    /// exactly.
    /// </summary>
    public static readonly Vector2 Cell = new(184, 196);

    public static readonly Template<LevelSelectItem> LevelButton = new(BuildLevelButton);

    public static void Build(Runtime runtime)
    {
        var root = Canvas("Lobby");
        var background = SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture);
        Picture(Fill(root, "Background"), background);
        var lobby = root.AddComponent<Lobby>();
        // A missing resource gives an empty LevelData, so the field is never null.
        lobby.levelData = runtime.Platform.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH) ?? new LevelData();
        lobby.levelButtonTemplate = LevelButton;

        var back = Button(Node(root, "Back", TopLeft, new Vector2(28, -34), new Vector2(100, 100)), SpriteNames.IconButtonBack);
        back.OnClick.AddListener(lobby.OnBack);
        back.Object.AddComponent<KeyShortcut>().Keys = [Key.Back];

        var ribbon = Node(root, "Ribbon", Top, new Vector2(0, -26), new Vector2(430, 120));
        Picture(ribbon, EconomySprites.Ribbon);
        lobby.mapName = Label(Node(ribbon, "Name", new Vector2(0, 10), new Vector2(300, 60)), "", UiTheme.Ribbon.WithSize(48), oneLine: true);

        var profile = Node(root, "Avatar", TopRight, new Vector2(-28, -34), new Vector2(100, 100));
        Picture(profile, ScreenSprites.Plate);
        var avatar = root.AddComponent<HomeUI>();
        avatar.avatar = Picture(Fill(profile, "Picture", 8), null);
        avatar.lstAvatar = [.. HomeScene.Avatars(root)];

        Label(Node(root, "Caption", Top, new Vector2(0, -160), new Vector2(600, 50)), "Choose a level", UiTheme.LoadingCaption.WithSize(36), oneLine: true);

        var board = Node(root, "Board", Top, new Vector2(0, -222), new Vector2(660, 900));
        Picture(board, SpriteNames.Panel, UiTheme.CardVeilLight);
        // The width must hold all columns and the gaps between them: 3 * 184 + 2 * 28 = 608, which
        // fits the 660-wide board. The 28 repeats the horizontal spacing passed to the grid layout
        // below, so change both together.
        var grid = Node(board, "Grid", Top, new Vector2(0, -18), new Vector2(Columns * Cell.X + (Columns - 1) * 28, 860));
        UiLayout.Grid(grid, Cell, new Vector2(28, 20), Columns, Top);
        lobby.gridContainer = grid;

        lobby.notiLocked = LockedNotice(root);
        // Create returns the popup showing and taking clicks, so it is hidden at once; otherwise
        // it would cover the lobby. It reuses the theme background chosen above.
        lobby._loadingPopup = LoadingScreen.Create(root, background);
        lobby._loadingPopup.Object.SetActive(false);
    }

    private static SceneObject LockedNotice(SceneObject root)
    {
        var notice = Node(root, "NotiLocked", new Vector2(0, 0), new Vector2(600, 170));
        Picture(notice, BoardSprites.NoticeRefused);
        Label(Node(notice, "Text", new Vector2(0, 24), new Vector2(520, 56)), "Level locked", UiTheme.Banner, oneLine: true);
        Label(Node(notice, "Detail", new Vector2(0, -28), new Vector2(540, 40)), "Win the level before it to open it", UiTheme.BannerDetail.WithSize(28), oneLine: true);
        notice.SetActive(false);
        return notice;
    }

    private static LevelSelectItem BuildLevelButton(SceneObject? parent)
    {
        var root = Node(parent, "Level", Vector2.Zero, Cell);
        // Invisible picture that gives the whole cell a click surface, whichever face is showing.
        Picture(root, null, Color.Clear, raycastTarget: true);
        var item = root.AddComponent<LevelSelectItem>();
        item.button = root.AddComponent<Button>();

        // The open face stays active and the locked one is switched off below, so a fresh copy
        // looks like an open level 1 with no stars lit.
        item.unlockContainer = Fill(root, "Open");
        Picture(item.unlockContainer, ScreenSprites.LevelOpen);
        item.levelTxt = Label(Node(item.unlockContainer, "Number", new Vector2(0, 24), new Vector2(150, 100)), "1", UiTheme.LevelNumber.WithSize(80), oneLine: true);
        item.stars = new SceneObject[3];
        for (var i = 0; i < item.stars.Length; i++)
        {
            // Centres the three stars on the cell with the middle one raised: x is -50, 0 and 50,
            // y is 16, 22 and 16. At 48 wide they stand 2 units apart.
            var slot = Node(item.unlockContainer, "Star" + (i + 1), Bottom, new Vector2((i - 1) * 50, i == 1 ? 22 : 16), new Vector2(48, 48));
            Picture(slot, SpriteNames.StarEmpty);
            item.stars[i] = Fill(slot, "Lit");
            Picture(item.stars[i], SpriteNames.Star);
            item.stars[i].SetActive(false);
        }

        item.lockContainer = Fill(root, "Locked");
        Picture(item.lockContainer, ScreenSprites.LevelLocked);
        Picture(Node(item.lockContainer, "Lock", new Vector2(0, 8), new Vector2(92, 92)), ScreenSprites.IconLock);
        item.lockContainer.SetActive(false);
        return item;
    }
}
