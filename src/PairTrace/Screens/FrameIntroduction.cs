using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>
/// A carousel of tutorial frames: after a pause the picture and the title slide out to the left, change to the next
/// ones and slide back in from the right, for as long as the object stays active. The title comes back more slowly and
/// sets the pace: a cycle lasts <see cref="delayToSee"/> + 2.5 x <see cref="moveDuration"/>. Shown again after being
/// hidden, it goes on from the frames it stopped at, both resting in place.
/// </summary>
public sealed class FrameIntroduction : Component
{
    public int intervalSpace;
    public int delayToSee;
    public float moveDuration;
    public Image Picture = null!;
    public Image Title = null!;
    public Sprite[] Picturesprites = [];
    public Sprite[] titleSprites = [];
    public int currentPicture;
    public int currrntTitle;

    protected override void OnEnable() => StartRoutine(Cycle());

    protected override void OnDisable()
    {
        Runtime.Tweens.KillAll(Picture.Rect);
        Runtime.Tweens.KillAll(Title.Rect);
        Picture.Rect.AnchoredPosition = new Vector2(0, Picture.Rect.AnchoredPosition.Y);
        Title.Rect.AnchoredPosition = new Vector2(0, Title.Rect.AnchoredPosition.Y);
    }

    private IEnumerator<Wait> Cycle()
    {
        yield return Wait.ForSeconds(delayToSee);
        SlideOut(Picture.Rect, () =>
        {
            currentPicture = (currentPicture + 1) % Picturesprites.Length;
            Picture.Sprite = Picturesprites[currentPicture];
            SlideIn(Picture.Rect, moveDuration);
        });
        SlideOut(Title.Rect, () =>
        {
            currrntTitle = (currrntTitle + 1) % titleSprites.Length;
            Title.Sprite = titleSprites[currrntTitle];
            SlideIn(Title.Rect, moveDuration * 1.5f).OnComplete(() => StartRoutine(Cycle()));
        });
    }

    private void SlideOut(LayoutRect rect, Action arrived) =>
        rect.TweenAnchoredPosition(new Vector2(-intervalSpace, rect.AnchoredPosition.Y), moveDuration).SetTarget(rect).OnComplete(arrived);

    private ValueTween<Vector2> SlideIn(LayoutRect rect, float seconds)
    {
        rect.AnchoredPosition = new Vector2(intervalSpace, rect.AnchoredPosition.Y);
        return rect.TweenAnchoredPosition(new Vector2(0, rect.AnchoredPosition.Y), seconds).SetTarget(rect);
    }
}
