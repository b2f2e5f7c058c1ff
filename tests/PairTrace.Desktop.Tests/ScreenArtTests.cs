/*
 * Checks that the art library holds exactly one picture for each avatar, flag, tutorial and toggle
 * name. NumberedSprites builds the names from the counts in SpriteNames, so raising a count adds
 * cases without an edit here.
 */
using PairTrace.Desktop.Art;
using PairTrace.Ui;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

public sealed class ScreenArtTests
{
    public static TheoryData<string> NumberedSprites()
    {
        var names = new TheoryData<string>();
        for (var i = 0; i < SpriteNames.AvatarCount; i++)
            names.Add(SpriteNames.Avatar(i));
        for (var i = 0; i < SpriteNames.FlagCount; i++)
            names.Add(SpriteNames.Flag(i));
        for (var i = 0; i < SpriteNames.TutorialFrameCount; i++)
        {
            names.Add(SpriteNames.TutorialPicture(i));
            names.Add(SpriteNames.TutorialTitle(i));
        }

        foreach (var name in new[] { SpriteNames.MusicOn, SpriteNames.MusicOff, SpriteNames.SoundOn, SpriteNames.SoundOff, SpriteNames.VibrateOn, SpriteNames.VibrateOff })
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(NumberedSprites))]
    public void Every_picture_the_screens_name_is_painted_once(string name)
    {
        var art = ArtLibrary.All(new Lazy<SKTypeface>(() => SKTypeface.Default));

        // Assert.Single fails on no match and on a second match, so it catches a missing picture
        // and a doubled name.
        Assert.Single(art, a => a.Name == name);
    }
}
