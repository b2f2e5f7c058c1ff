/*
 * Assembles the profile popup with a second popup, the avatar chooser, built under it, and returns
 * the Profile component with its fields filled. That component is added first and filled step by
 * step, so everything must be in place before its Awake and Start run. The chooser's entries are
 * not created here: Profile.Start makes them from the template, one for each picture. The one
 * click handler attached directly in Build opens the chooser; Profile attaches the handlers for
 * confirming, renaming and resetting itself.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>
/// Builds the profile: the avatar with its change button, the name field, the six counters, the level reset; and the
/// avatar chooser over it.
/// </summary>
public static class ProfileBuilder
{
    /// <param name="avatarHome">The home screen's avatar, changed together with the profile's; none where there is no home screen.</param>
    public static Profile Build(SceneObject root, Image? avatarHome)
    {
        var overlay = Popup(root, "Profile", new Vector2(0, 10), new Vector2(640, 1060), "Profile");
        var profile = overlay.Object.AddComponent<Profile>();
        var card = overlay.Content!;
        overlay.BackButton = CloseButton(overlay);
        profile.closeBtn = overlay.BackButton;
        profile.avatarHome = avatarHome;
        // Position i holds the picture of avatar number i, and that number is what Profile saves.
        // Reordering the pictures would change which one a stored number shows.
        profile.lstAvatar = new Sprite[SpriteNames.AvatarCount];
        for (var i = 0; i < profile.lstAvatar.Length; i++)
            profile.lstAvatar[i] = Sprite(card, SpriteNames.Avatar(i));

        // The picture stays empty until Profile.Start puts the saved avatar in.
        profile.avatar = Picture(Node(card, "Avatar", Top, new Vector2(0, -120), new Vector2(200, 200)), null);
        var change = FocusButton(overlay, Node(card, "ChangeAvatar", Top, new Vector2(0, -330), new Vector2(300, 84)), SpriteNames.ButtonBlue, "Change avatar", 30);

        Label(Node(card, "NameCaption", Top, new Vector2(0, -440), new Vector2(480, 44)), "Your name", UiTheme.Small, oneLine: true);
        profile.inputName = NameField(Node(card, "Name", Top, new Vector2(0, -490), new Vector2(480, 84)));

        var counters = Node(card, "Counters", Top, new Vector2(0, -610), new Vector2(560, 230));
        // Three columns fill the width exactly, 3 × 180 + 2 × 10 = 560, and two rows fill the
        // height, 2 × 110 + 10 = 230. A seventh counter would start a third row and need a taller
        // node.
        UiLayout.Grid(counters, new Vector2(180, 110), new Vector2(10, 10), 3);
        profile.goldTxt = Counter(counters, "Gold", SpriteNames.Coin);
        profile.starTxt = Counter(counters, "Stars", SpriteNames.Star);
        // A background keeps its tall shape as the themes' icon.
        profile.themeTxt = Counter(counters, "Themes", SpriteNames.Background0, new Vector2(32, 56));
        profile.hintTxt = Counter(counters, "Hints", BoardSprites.BoosterHint);
        profile.suffleTxt = Counter(counters, "Shuffles", BoardSprites.BoosterShuffle);
        profile.changeThemeTxt = Counter(counters, "Pictures", BoardSprites.BoosterTheme);

        profile.btnResetLevel = FocusButton(overlay, Node(card, "ResetLevel", Bottom, new Vector2(0, 50), new Vector2(340, 96)), SpriteNames.ButtonRed, "Reset levels");

        var chooser = Popup(overlay.Object, "Avatars", Vector2.Zero, new Vector2(620, 700), "Choose an avatar");
        chooser.BackButton = CloseButton(chooser);
        // This button only opens the chooser. Nothing about the avatar changes until the chooser's
        // own button is used.
        change.OnClick.AddListener(chooser.Open);
        profile.changeAvatarPopup = chooser.Object;
        profile.avatarContainer = Node(chooser.Content!, "List", new Vector2(0, 40), new Vector2(560, 300));
        // Four columns take 4 × 130 + 3 × 12 = 556 of the 560 width and two rows take 2 × 130 + 20
        // = 280 of the 300 height, so up to eight avatars fit the container.
        UiLayout.Grid(profile.avatarContainer, new Vector2(130, 130), new Vector2(12, 20), 4);
        // The template builds an entry at each Instantiate call, which must pass a parent. It
        // captures the chooser so that the entry's button can join that popup's focus order.
        profile.avatarElementPrf = new Template<AvatarElement>(parent => AvatarEntry(parent!, chooser));
        // The field named btnChangeAvatar is this confirm button inside the chooser, not the one
        // captioned "Change avatar". Profile.OnClickChangeAvatar therefore runs after a pick has
        // been made.
        profile.btnChangeAvatar = FocusButton(chooser, Node(chooser.Content!, "Confirm", Bottom, new Vector2(0, 50), new Vector2(420, 100)), SpriteNames.ButtonGreen, "Watch an ad to change", 30);
        return profile;
    }

    private static TextInput NameField(SceneObject field)
    {
        Picture(field, SpriteNames.Panel, raycastTarget: true);
        // Text that runs past the field's edge is clipped here, which lets the line hold a name
        // longer than the field is wide.
        field.AddComponent<ClipArea>();
        var input = field.AddComponent<TextInput>();
        // Typed text is shown as typed: tags stay visible; a long name runs out of the field instead of being cut in the record.
        input.TextDisplay = Label(FieldLine(field, "Text"), "", UiTheme.Body, HorizontalAlignment.Left, oneLine: true);
        input.PlaceholderDisplay = Label(FieldLine(field, "Hint"), "", UiTheme.Body with { Color = UiTheme.InkMuted }, HorizontalAlignment.Left, oneLine: true);
        input.Placeholder = "Type your name";
        return input;
    }

    /// <summary>The field's line of text, clear of the panel's rim on the left.</summary>
    private static SceneObject FieldLine(SceneObject field, string name)
    {
        var line = Fill(field, name, 18);
        // These offsets replace the even inset of 18 with 32 on the left and right, and keep 18 at
        // the top and bottom.
        line.Rect.OffsetMin = new Vector2(32, 18);
        line.Rect.OffsetMax = new Vector2(-32, -18);
        return line;
    }

    /// <summary>
    /// Builds one counter cell and returns only its number label, since the icon and the caption
    /// stay as built. The "0" stands until Profile.OnEnable writes the real count.
    /// </summary>
    private static Text Counter(SceneObject area, string name, string icon, Vector2? iconSize = null)
    {
        var cell = UiLayout.Cell(area, name);
        Picture(cell, SpriteNames.Panel, UiTheme.CardTint);
        // Inside the pill's rim, centred in a 56-unit square whatever its own shape.
        var size = iconSize ?? new Vector2(56, 56);
        // Half of the width left over from 56 is added to the left margin. A 56-wide icon starts
        // at 22 and the 32-wide themes icon at 22 + 12 = 34, so both have their middle at 50.
        Picture(Node(cell, "Icon", new Vector2(0f, 0.5f), new Vector2(22 + (56 - size.X) / 2, 0), size), icon);
        Label(Node(cell, "Name", new Vector2(1f, 1f), new Vector2(-14, -10), new Vector2(90, 34)), name, UiTheme.Small.WithSize(22), HorizontalAlignment.Right, oneLine: true);
        return Label(Node(cell, "Count", new Vector2(1f, 0f), new Vector2(-14, 12), new Vector2(90, 50)), "0", UiTheme.Figure.WithSize(36), HorizontalAlignment.Right, oneLine: true);
    }

    private static AvatarElement AvatarEntry(SceneObject parent, Overlay chooser)
    {
        var entry = new SceneObject("Avatar", parent);
        var element = entry.AddComponent<AvatarElement>();
        // The negative inset makes the ring reach 8 units beyond the picture on each side, so it
        // shows as a rim around it.
        element.chooseImage = Picture(Fill(entry, "Chosen", -8), SpriteNames.FocusRing, UiTheme.ChosenRing);
        // The picture takes the pointer and carries the button, so a tap on the avatar itself
        // selects it. Its sprite comes later, through InitAvatar.
        element.avatar = Picture(Fill(entry, "Picture"), null, raycastTarget: true);
        element.avatarBtn = element.avatar.Object.AddComponent<Button>();
        chooser.AddFocusable(element.avatarBtn);
        return element;
    }
}
