/*
 * Drives the scale from pointer events: a press on an interactable button starts a hold, leaving
 * and re-entering switch between base and grown scale, and release or disabling ends it. The
 * handlers share that state through mOnHold.
 */
using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>Grows a button to <see cref="ScaleValue"/> while a press that began on it is held over it.</summary>
public sealed class HoldToScaleButton : Component, IPressReceiver, IReleaseReceiver, IHoverReceiver
{
    public Vector2 ScaleValue = new(1.2f, 1.2f);
    public Vector2 mBaseScale;
    public bool mOnHold;
    public Button? mButton;

    protected override void Awake()
    {
        // Read once, so later resets return to the scale the object had on waking.
        mBaseScale = Rect.LocalScale;
        mButton = GetComponent<Button>();
    }

    public void OnPress(PointerContact contact)
    {
        // With no Button, or one that is not interactable, no hold starts and hovering changes
        // nothing.
        mOnHold = mButton?.Interactable ?? false;
        if (mOnHold)
            Rect.LocalScale = ScaleValue;
    }

    public void OnPointerExit(PointerContact contact)
    {
        if (mOnHold)
            Rect.LocalScale = mBaseScale;
    }

    public void OnPointerEnter(PointerContact contact)
    {
        if (mOnHold)
            Rect.LocalScale = ScaleValue;
    }

    public void OnRelease(PointerContact contact)
    {
        mOnHold = false;
        Rect.LocalScale = mBaseScale;
    }

    protected override void OnDisable()
    {
        // Ends a hold cut short by hiding, so the button does not come back grown.
        mOnHold = false;
        Rect.LocalScale = mBaseScale;
    }
}
