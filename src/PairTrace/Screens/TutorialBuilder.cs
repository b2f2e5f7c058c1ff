/*
 * Builds the "How to play" popup and returns its overlay, leaving it to the caller to show it. The
 * carousel's FrameIntroduction component gets its timing, one title node, one picture node and the
 * sprites of all frames; it changes what those nodes show, so frames are added through the sprite
 * arrays and not as nodes.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>Builds the tutorial: the carousel of the rule's frames on a card, and "Got it" to close it.</summary>
public static class TutorialBuilder
{
    public static Overlay Build(SceneObject root)
    {
        var overlay = Popup(root, "Tutorial", new Vector2(0, 10), new Vector2(660, 800), "How to play");
        overlay.BackButton = CloseButton(overlay);
        var card = overlay.Content!;

        // The frames slide out of sight at the card's edges.
        var frames = Node(card, "Frames", new Vector2(0, 40), new Vector2(620, 520));
        frames.AddComponent<ClipArea>();
        var carousel = frames.AddComponent<FrameIntroduction>();
        // A step of 660 exceeds the 620 width of the clipped area: a 600-wide title one step away
        // starts at 660 - 300 = 360, past the clip edge at 310.
        carousel.intervalSpace = 660;
        carousel.delayToSee = 3;
        carousel.moveDuration = 0.4f;
        carousel.Title = Picture(Node(frames, "Title", Top, new Vector2(0, -10), new Vector2(600, 96)), SpriteNames.TutorialTitle(0));
        carousel.Picture = Picture(Node(frames, "Picture", UiKit.Bottom, new Vector2(0, 10), new Vector2(560, 380)), SpriteNames.TutorialPicture(0));
        // The two arrays run in parallel: index i must hold the picture and the title of the same
        // frame.
        carousel.Picturesprites = new Sprite[SpriteNames.TutorialFrameCount];
        carousel.titleSprites = new Sprite[SpriteNames.TutorialFrameCount];
        for (var i = 0; i < SpriteNames.TutorialFrameCount; i++)
        {
            carousel.Picturesprites[i] = Sprite(card, SpriteNames.TutorialPicture(i));
            carousel.titleSprites[i] = Sprite(card, SpriteNames.TutorialTitle(i));
        }

        var done = FocusButton(overlay, Node(card, "Done", UiKit.Bottom, new Vector2(0, 50), new Vector2(320, 100)), SpriteNames.ButtonGreen, "Got it");
        done.OnClick.AddListener(overlay.Close);
        return overlay;
    }
}
