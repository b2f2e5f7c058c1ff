using System.Numerics;
using PairTrace.Core;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Board;

/// <summary>One tile of the board: its picture type, its cell, and the selection, hint, bomb and hammer marks.</summary>
public sealed class Tile : Component
{
    /// <summary>The border art is drawn for a tile of this width.</summary>
    public const float BorderArtSize = 160f;

    public const string SelectAnimation = "select";
    public const string IdleAnimation = "idle";

    /// <summary>In its last seconds a bomb shows the seconds left and throbs once a second.</summary>
    public const float BombWarningSeconds = 10f;
    private const float BombThrob = 0.22f;

    public Image face = null!;

    /// <summary>The face's pictures at rest and under the selection's glow.</summary>
    public Sprite restingFace = null!;
    public Sprite selectedFace = null!;
    public SkeletonView bg = null!;
    public Image icon = null!;
    public Image hint = null!;
    public SceneObject iconBomb = null!;
    public SceneObject iconHammer = null!;
    public Image timerBomb = null!;

    /// <summary>The whole seconds left on the bomb, shown in its last <see cref="BombWarningSeconds"/>.</summary>
    public Text timerBombText = null!;
    public bool activeRotateEffect;
    public Point point = Point.zero;
    public float BombTimer = 1000000f;
    public float CurrentBombTimer = 1000000f;
    public int Type;
    private bool _isSelected;
    private bool _isHint;
    private bool hasBomb;
    private bool hasHammer;

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            bg.SetAnimation(0, value ? SelectAnimation : IdleAnimation, true);
            face.Sprite = value ? selectedFace : restingFace;
            if (value)
                ActiveRotate();
            else
                DisableRotate();
        }
    }

    public bool IsHint
    {
        get => _isHint;
        set
        {
            _isHint = value;
            hint.Object.SetActive(value);
        }
    }

    public bool HasBomb
    {
        get => hasBomb;
        set
        {
            hasBomb = value;
            iconBomb.SetActive(value);
        }
    }

    public bool HasHammer
    {
        get => hasHammer;
        set
        {
            hasHammer = value;
            iconHammer.SetActive(value);
        }
    }

    public Point Point
    {
        get => point;
        set => point = value;
    }

    /// <summary>The button the pointer taps; the board connects it to its <c>OnToggle</c>.</summary>
    public Button Button => GetComponent<Button>()!;

    public void ActiveRotate() => activeRotateEffect = true;

    public void DisableRotate()
    {
        activeRotateEffect = false;
        Rect.LocalRotation = 0f;
    }

    public void SetIcon(Sprite picture) => icon.Sprite = picture;

    /// <summary>True while a <see cref="SlideTo"/> is under way.</summary>
    public bool IsSliding => Runtime.Tweens.IsTweening(this);

    /// <summary>
    /// Slides the tile to <paramref name="position"/> over <paramref name="seconds"/>. A slide still under way (a shuffle's,
    /// when a shift follows it) is stopped first, so that the tile comes to rest where the latest slide sends it.
    /// </summary>
    public void SlideTo(Vector2 position, float seconds, Ease ease = Ease.OutQuad)
    {
        Runtime.Tweens.KillAll(this);
        Rect.TweenAnchoredPosition(position, seconds).SetEase(ease).SetTarget(this).SetAutoRecycle();
    }

    public void Reset() => IsSelected = false;

    public void UpdateBombTimer()
    {
        CurrentBombTimer -= Time.DeltaTime;
        timerBomb.FillAmount = 1f - CurrentBombTimer / BombTimer;
        var scale = 1f;
        if (CurrentBombTimer > BombWarningSeconds)
        {
            timerBombText.Content = "";
        }
        else
        {
            var seconds = MathF.Ceiling(MathF.Max(CurrentBombTimer, 0f));
            timerBombText.Content = TextCache.Numbers.Get((int)seconds);
            // Largest as each second begins, easing back over it.
            var beat = 1f - (seconds - CurrentBombTimer);
            scale += BombThrob * beat * beat;
        }

        iconBomb.Rect.LocalScale = new Vector2(scale, scale);
    }

    public void ResetBombTimer()
    {
        CurrentBombTimer = BombTimer;
        HasBomb = true;
    }

    protected override void Start()
    {
        CurrentBombTimer = BombTimer;
        var scale = Rect.Width / BorderArtSize;
        bg.Rect.LocalScale = new Vector2(scale, scale);
    }

    protected override void Update()
    {
        if (activeRotateEffect)
            Rect.LocalRotation += 100f * Time.DeltaTime;
    }

    protected override void OnDisable()
    {
        if (_isHint)
        {
            GamePlatform.Log.Debug("not End Using Booster");
            return;
        }

        GamePlatform.Log.Debug("End Using Booster");
        Observer.Notify(ObserverKeys.ENDUSINGBOOSTER);
    }
}
