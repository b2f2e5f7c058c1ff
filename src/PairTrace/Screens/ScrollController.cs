/*
 * Plays the player's climb when the board is enabled. OnEnable starts a routine that waits for the
 * end of the frame and calls InitAnim, which fills the rows, stores the new rank and starts two
 * tweens in turn: the first runs scrollValue from 0 to 1, the second moves the player's row to the
 * top slot. Update copies scrollValue to the scroll view, so the first tween moves the list only
 * through that field. The rows are collected once in Awake and addressed by index from then on.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>
/// The made-up ranking board. Each showing moves the player's stored rank up by 5 to 9 places, fills the rows just below
/// with the players overtaken, scrolls the list from bottom to top and flies the player's row to the top slot.
/// </summary>
public sealed class ScrollController : Component
{
    /// <summary>The key of the stored rank; it is not part of the player record and outlives a cleared account.</summary>
    public const string RANK_KEY = "Rank";
    public const string NAMES_PATH = "names";
    public const string COUNTRIES_PATH = "countries";
    public const float ScrollSeconds = 0.8f;
    public const float FlySeconds = 0.5f;

    public Text _nameCountry1st = null!;
    public Text _nameCountry2nd = null!;
    public Text _nameCountry3th = null!;
    public List<Sprite> _flags = [];
    public ScrollView _scrollRect = null!;
    /// <summary>
    /// Scroll position from 0 at the bottom to 1 at the top. Update writes it to the view each
    /// frame, so a position set on the view alone does not last.
    /// </summary>
    public float scrollValue;
    public List<RankItem> _listElements = [];
    public RankNames dataNames = null!;
    public string[] dataCountries = null!;

    /// <summary>
    /// Still finds the player's row after InitAnim has moved it out of the content, because the
    /// list is not collected again.
    /// </summary>
    public RankItem playerItem => _listElements[^1];

    private IRandomSource Random => Platform.Random;

    protected override void Awake()
    {
        _scrollRect.Content!.GetComponentsInChildren(_listElements, includeInactive: true);
        dataNames = Platform.Resources.Load<RankNames>(NAMES_PATH)
            ?? throw new InvalidOperationException("The \"names\" resource is not registered; register the game's content first.");
        dataCountries = Platform.Resources.Load<string[]>(COUNTRIES_PATH)
            ?? throw new InvalidOperationException("The \"countries\" resource is not registered; register the game's content first.");
    }

    protected override void OnEnable() => StartRoutine(waitCanvasUpdate(null));

    protected override void Update() => _scrollRect.VerticalNormalizedPosition = scrollValue;

    /// <summary>Runs <see cref="InitAnim"/> once the frame's layout is done.</summary>
    public IEnumerator<Wait> waitCanvasUpdate(Action? callback)
    {
        yield return Wait.EndOfFrame;
        InitAnim(callback);
    }

    public void InitAnim(Action? callback)
    {
        _nameCountry1st.Content = RandomCountry();
        _nameCountry2nd.Content = RandomCountry();
        _nameCountry3th.Content = RandomCountry();

        // The upper bound is excluded, so the climb is 5 to 9. The largest one needs the nine rows
        // RankingBuilder.FillerRows provides; raise both together.
        var climb = Random.Range(5, 10);
        var store = Platform.Store;
        // Without a stored rank the player starts somewhere from 800 to 899. An old rank of 850
        // and a climb of 7 give 843.
        var old = store.HasKey(RANK_KEY) ? store.GetInt(RANK_KEY) : Random.Range(800, 900);
        // Nobody ranks above first.
        var rank = Math.Max(1, old - climb);

        var last = _listElements.Count - 1;
        for (var i = 1; i <= last; i++)
        {
            var row = _listElements[i];
            // With rank 843 and a climb of 7, rows 1 to 7 show 844 to 850 and rows 8 and 9 are
            // hidden. The last row stays on because it is the player's; the rank written to it
            // here is replaced below.
            var shown = i <= climb || i == last;
            if (shown)
                row.Init(RankText(rank + i), RandomName(), _flags[Random.Range(0, _flags.Count)]);
            row.Object.SetActive(shown);
        }

        Object.SetActive(true);
        // Rows have just been switched on or off, so the grid is laid out again before any
        // position is read from it.
        if (_scrollRect.Content!.GetComponent<GridLayout>() is { } layout)
            layout.Rebuild();
        scrollValue = 0f;
        // Set on the view at once instead of waiting for Update, because the player's position is
        // read just below.
        _scrollRect.VerticalNormalizedPosition = 0f;

        var player = playerItem;
        player.Rect.TweenScale(Vector2.One, 0.1f);
        // The position is noted before the change of parent and put back after it, so the row does
        // not jump. Outside the content it no longer moves with the scrolling list.
        var onScreen = player.Rect.Position;
        player.Object.SetParent(_scrollRect.Object);
        player.Rect.Position = onScreen;

        var avatar = SessionPref.GetAvatarID();
        // An empty user name, or an avatar number beyond the flags, leaves the random name or flag
        // the loop above gave this row, since RankItem.Init skips empty values.
        player.Init(RankText(rank), SessionPref.GetUserName(), avatar < _flags.Count ? _flags[avatar] : null);
        // Stored before the animation starts, so the climb counts even if the board is closed
        // midway.
        store.SetInt(RANK_KEY, rank);

        // The flight starts only when the scroll has finished, so the top slot's position is read
        // where the list comes to rest.
        Tween.To(() => scrollValue, value => scrollValue = value, 1f, ScrollSeconds).SetTarget(this).OnComplete(() =>
            player.Rect.TweenPosition(_listElements[0].Rect.Position, FlySeconds).SetTarget(player).OnComplete(() => callback?.Invoke()));
    }

    private static string RankText(int rank) => rank.ToString(CultureInfo.InvariantCulture);

    private string RandomCountry() => dataCountries[Random.Range(0, dataCountries.Length)];

    private string RandomName()
    {
        // Range(0, 2) gives 0 or 1, so either list is equally likely. Both must hold at least one
        // name.
        var names = Random.Range(0, 2) == 0 ? dataNames.boys : dataNames.girls;
        return names[Random.Range(0, names.Length)];
    }
}
