using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;

namespace PairTrace.Engine.UI;

/// <summary>
/// A popup or screen laid over what is drawn before it. It is open while its object is active: becoming active pushes
/// it on <see cref="OverlayStack"/> (the one below is told it is covered), becoming inactive or destroyed pops it (the
/// one below is told it is uncovered). <see cref="Open"/> and <see cref="Close"/> add the tweens: the
/// <see cref="Cover"/> fades in and the <see cref="Content"/> grows into place, and the reverse.
/// </summary>
/// <remarks>
/// While open, a modal overlay takes every key that nothing above it used, and its cover takes the pointer, so nothing
/// under it can be played. Keys: the first Tab or arrow shows the focus on the focused one of <see cref="Focusables"/>
/// (with <see cref="FocusRing"/>), later ones move it; Enter or Space press the focused button, but only while the
/// focus shows, so keys meant for the screen below (a player still tapping tiles with Enter) do nothing on a popup
/// that just opened; a pointer press hides the focus. The back key runs <see cref="BackAction"/> (or presses
/// <see cref="BackButton"/>, or closes), and <see cref="Bind"/> adds shortcuts. While closing it takes keys and
/// clicks but does nothing with them; what it paused goes on as soon as it starts to close.
/// </remarks>
public sealed class Overlay : Component, IKeyReceiver
{
    private static readonly Vector2 _closedScale = new(0.85f, 0.85f);

    private readonly List<Button> _focusables = [];
    private readonly List<(Key Key, Action Action)> _bindings = [];
    private readonly List<IPausable> _found = [];
    private readonly List<IPausable> _paused = [];
    private Image? _cover;
    private Color _coverColor;
    private int _focused;
    private Button? _ringOn;

    /// <summary>The sheet behind the content that fades in (to the colour it has when set) and takes the pointer; may be none.</summary>
    public Image? Cover
    {
        get => _cover;
        set
        {
            _cover = value;
            if (value is not null)
                _coverColor = value.Color;
        }
    }

    /// <summary>The part that grows into place when opened (a card, a panel); may be none.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Takes every key and (with its cover) the pointer, so nothing under it is reached. On by default.</summary>
    public bool IsModal { get; set; } = true;

    /// <summary>While open, every <see cref="IPausable"/> outside it stands still (the board's countdown, say).</summary>
    public bool PausesBelow { get; set; }

    /// <summary>Seconds of the open tween, on unscaled time; 0 shows it at once.</summary>
    public float OpenSeconds { get; set; } = 0.2f;

    /// <summary>Seconds of the close tween, on unscaled time; 0 hides it at once.</summary>
    public float CloseSeconds { get; set; } = 0.15f;

    /// <summary>What the back key does; when null it presses <see cref="BackButton"/>, and with neither it closes the overlay.</summary>
    public Action? BackAction { get; set; }

    /// <summary>The button the back key presses (as a click would: not while hidden or not interactable), unless <see cref="BackAction"/> is set.</summary>
    public Button? BackButton { get; set; }

    /// <summary>The object laid over the focused button (as its child, stretched a little beyond it); may be none.</summary>
    public SceneObject? FocusRing { get; set; }

    /// <summary>The buttons the keys move the focus between, in order.</summary>
    public IReadOnlyList<Button> Focusables => _focusables;

    /// <summary>The focused button: the one the keys moved to, or the first usable one while that is hidden or disabled; null when none is usable.</summary>
    public Button? Focused
    {
        get
        {
            if (_focused < _focusables.Count && IsUsable(_focusables[_focused]))
                return _focusables[_focused];
            for (var i = 0; i < _focusables.Count; i++)
            {
                if (IsUsable(_focusables[i]))
                    return _focusables[i];
            }

            return null;
        }
    }

    /// <summary>The focus is shown (from the first Tab or arrow until the next pointer press): Enter and Space press it.</summary>
    public bool IsFocusShown { get; private set; }

    /// <summary>Open and not closing.</summary>
    public bool IsOpen => Runtime.Overlays.Contains(this) && !IsClosing;

    public bool IsClosing { get; private set; }

    /// <summary>True while another overlay was pushed over this one.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>After the overlay is pushed (its object became active).</summary>
    public Signal Entering { get; } = new();

    /// <summary>When the overlay starts to close (at once when its object goes inactive without <see cref="Close"/>).</summary>
    public Signal Leaving { get; } = new();

    public Signal Covered { get; } = new();

    public Signal Uncovered { get; } = new();

    /// <summary>Adds <paramref name="button"/> to the focus order; the first one added has the focus when opened.</summary>
    public void AddFocusable(Button button) => _focusables.Add(button);

    /// <summary>Makes <paramref name="key"/> run <paramref name="action"/> while the overlay is open and on top.</summary>
    public void Bind(Key key, Action action) => _bindings.Add((key, action));

    /// <summary>Makes <paramref name="key"/> press <paramref name="button"/>, as a click would.</summary>
    public void Bind(Key key, Button button) => _bindings.Add((key, () => Press(button)));

    /// <summary>Gives the focus to <paramref name="button"/>, one of <see cref="Focusables"/>.</summary>
    public void Focus(Button button)
    {
        var index = _focusables.IndexOf(button);
        if (index < 0)
            throw new ArgumentException($"'{button.Object.Name}' is not focusable here; add it with AddFocusable first.", nameof(button));
        _focused = index;
        ShowRing();
    }

    /// <summary>Shows the overlay with its open tween; a closing one turns back.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        var reopening = IsClosing;
        IsClosing = false;
        Object.SetActive(true);
        if (reopening && PausesBelow)
            PauseBelow();
        if (!reopening)
        {
            _focused = 0;
            IsFocusShown = false;
        }

        ShowRing();
        Animate(open: true);
    }

    /// <summary>Hides the overlay after its close tween; it is popped when hidden. What it paused goes on at once.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        IsClosing = true;
        Leaving.Invoke();
        ResumeBelow();
        if (CloseSeconds <= 0f)
        {
            Object.SetActive(false);
            return;
        }

        Animate(open: false);
    }

    bool IKeyReceiver.OnKey(Key key)
    {
        if (IsClosing)
            return IsModal;
        for (var i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].Key == key)
            {
                _bindings[i].Action();
                return true;
            }
        }

        switch (key)
        {
            case Key.Back:
                if (BackAction is not null)
                    BackAction();
                else if (BackButton is not null)
                    Press(BackButton);
                else
                    Close();
                return true;
            case Key.Tab or Key.Down or Key.Right when Focused is not null:
                MoveFocus(+1);
                return true;
            case Key.Up or Key.Left when Focused is not null:
                MoveFocus(-1);
                return true;
            case Key.Enter or Key.Space when IsFocusShown && Focused is { } button:
                Press(button);
                return true;
            default:
                return IsModal;
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.Overlays.Push(this);
        if (PausesBelow)
            PauseBelow();
        Entering.Invoke();
    }

    protected internal override void OnDisable()
    {
        if (!Runtime.Overlays.Contains(this))
            return;
        if (!IsClosing)
            Leaving.Invoke();
        IsClosing = false;
        IsCovered = false;
        Runtime.Tweens.KillAll(this);
        ResumeBelow();
        Runtime.Overlays.Pop(this);
    }

    protected internal override void Update()
    {
        if (IsFocusShown && !Runtime.InputRouter.KeysInUse)
            IsFocusShown = false;
        ShowRing();
    }

    internal void NotifyCovered(bool covered)
    {
        IsCovered = covered;
        (covered ? Covered : Uncovered).Invoke();
    }

    private void MoveFocus(int by)
    {
        var from = _focusables.IndexOf(Focused!);
        _focused = from;
        if (!IsFocusShown)
        {
            IsFocusShown = true;
            ShowRing();
            return;
        }

        // Hidden or disabled buttons are passed over.
        for (var step = 1; step <= _focusables.Count; step++)
        {
            var index = ((from + by * step) % _focusables.Count + _focusables.Count) % _focusables.Count;
            if (IsUsable(_focusables[index]))
            {
                _focused = index;
                break;
            }
        }

        ShowRing();
    }

    // Puts the ring on the focused button while the focus shows and nothing covers the overlay; hides it otherwise.
    private void ShowRing()
    {
        if (FocusRing is null)
            return;
        var on = IsFocusShown && !IsCovered ? Focused : null;
        if (on == _ringOn && FocusRing.ActiveSelf == (on is not null))
            return;
        _ringOn = on;
        if (on is not null)
        {
            FocusRing.SetParent(on.Object);
            FocusRing.Rect.Stretch();
            FocusRing.Rect.OffsetMin = new Vector2(-10f, -10f);
            FocusRing.Rect.OffsetMax = new Vector2(10f, 10f);
        }

        FocusRing.SetActive(on is not null);
    }

    private static bool IsUsable(Button button) => button.Object.ActiveInHierarchy && button.Interactable;

    private static void Press(Button button)
    {
        if (IsUsable(button))
            button.OnClick.Invoke();
    }

    private void Animate(bool open)
    {
        Runtime.Tweens.KillAll(this);
        var seconds = open ? OpenSeconds : CloseSeconds;
        if (Content is not null)
        {
            if (open)
                Content.Rect.LocalScale = _closedScale;
            if (seconds <= 0f)
                Content.Rect.LocalScale = Vector2.One;
            else
                Content.Rect.TweenScale(open ? Vector2.One : _closedScale, seconds).SetEase(open ? Ease.OutBack : Ease.InQuad).SetUnscaled().SetTarget(this);
        }

        if (Cover is not null && seconds > 0f)
        {
            var from = open ? 0f : _coverColor.A;
            var to = open ? _coverColor.A : 0f;
            Cover.Color = _coverColor with { A = from };
            Tween.Between(from, to, seconds, a => Cover.Color = _coverColor with { A = a }).SetUnscaled().SetTarget(this);
        }
        else if (Cover is not null)
        {
            Cover.Color = _coverColor;
        }

        if (!open)
            Tween.Between(0f, 1f, seconds, static _ => { }).SetUnscaled().SetTarget(this).OnComplete(() => Object.SetActive(false));
    }

    private void PauseBelow()
    {
        _found.Clear();
        Runtime.Scenes.FindAll(_found);
        _paused.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            if (_found[i] is Component c && IsInside(c.Object))
                continue;
            _found[i].Pause(this);
            _paused.Add(_found[i]);
        }
    }

    private void ResumeBelow()
    {
        for (var i = 0; i < _paused.Count; i++)
        {
            if (_paused[i] is not Component c || Exists(c))
                _paused[i].Resume(this);
        }

        _paused.Clear();
    }

    private bool IsInside(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node == Object)
                return true;
        }

        return false;
    }
}
