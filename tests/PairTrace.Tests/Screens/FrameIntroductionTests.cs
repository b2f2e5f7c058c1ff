/*
 * Checks the timing and index arithmetic of a carousel that slides a picture and a title through
 * their own sprite arrays. The Carousel helper builds one with a 2 second delay and 0.4 second
 * slides, so a cycle lasts 2 + 2.5 × 0.4 = 3 seconds. The tests then advance a headless host by
 * amounts measured against that cycle and read the indexes and positions, so a change to the
 * helper's timings moves the expected numbers too.
 */
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Screens;

namespace PairTrace.Tests.Screens;

public sealed class FrameIntroductionTests
{
    /// <summary>
    /// Pictures and titles wrap by their own counts. With 3 pictures and 2 titles, four cycles give
    /// pictures 1, 2, 0, 1 but titles 1, 0, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 1, 2, 0, 1 }, new[] { 1, 2, 0, 1 })]
    [InlineData(3, 2, new[] { 1, 2, 0, 1 }, new[] { 1, 0, 1, 0 })]
    public void Each_cycle_shows_the_next_picture_and_title_and_wraps_round(int pictures, int titles, int[] shownPictures, int[] shownTitles)
    {
        var (host, carousel) = Carousel(pictures, titles);
        var seenPictures = new List<int>();
        var seenTitles = new List<int>();

        for (var cycle = 0; cycle < 4; cycle++)
        {
            host.StepSeconds(3f);
            seenPictures.Add(carousel.currentPicture);
            seenTitles.Add(carousel.currrntTitle);
        }

        Assert.Equal(shownPictures, seenPictures);
        Assert.Equal(shownTitles, seenTitles);
        Assert.Same(carousel.Picturesprites[carousel.currentPicture], carousel.Picture.Sprite);
    }

    [Fact]
    public void A_title_comes_to_rest_every_delay_plus_two_and_a_half_slides()
    {
        var (host, carousel) = Carousel(3, 3);

        for (var title = 1; title <= 2; title++)
        {
            // At 2.9 seconds the index has already moved on while the title is still sliding in;
            // the next 0.15 seconds carry it past the 3 second mark, where it rests at 0.
            host.StepSeconds(2.9f);
            Assert.Equal(title, carousel.currrntTitle);
            Assert.NotEqual(0f, carousel.Title.Rect.AnchoredPosition.X);
            host.StepSeconds(0.15f);
            Assert.Equal(0f, carousel.Title.Rect.AnchoredPosition.X);
        }
    }

    [Fact]
    public void Shown_again_after_being_hidden_it_goes_on_cycling()
    {
        var (host, carousel) = Carousel(3, 3);
        // 2.5 seconds falls between the end of the delay and the end of the cycle, so the carousel
        // is hidden in the middle of its slides.
        host.StepSeconds(2.5f);
        carousel.Object.SetActive(false);
        host.StepSeconds(5f);
        Assert.Equal(0f, carousel.Picture.Rect.AnchoredPosition.X);

        carousel.Object.SetActive(true);
        host.StepSeconds(3.05f);

        Assert.Equal(2, carousel.currrntTitle);
    }

    private static (HeadlessHost Host, FrameIntroduction Carousel) Carousel(int pictures, int titles)
    {
        var host = new HeadlessHost();
        var carousel = host.Runtime.Build(() =>
        {
            var root = new SceneObject("Tutorial");
            var frames = root.AddComponent<FrameIntroduction>();
            frames.intervalSpace = 600;
            frames.delayToSee = 2;
            frames.moveDuration = 0.4f;
            frames.Picture = new SceneObject("Picture", root).AddComponent<Image>();
            frames.Title = new SceneObject("Title", root).AddComponent<Image>();
            frames.Picturesprites = Enumerable.Range(0, pictures).Select(i => new Sprite("P" + i)).ToArray();
            frames.titleSprites = Enumerable.Range(0, titles).Select(i => new Sprite("T" + i)).ToArray();
            return frames;
        });
        // A zero-length step runs a frame without using up any of the first delay, so the tests
        // can count their seconds from zero.
        host.Step(0f);
        return (host, carousel);
    }
}
