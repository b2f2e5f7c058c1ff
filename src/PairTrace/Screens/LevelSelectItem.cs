/*
 * Keeps the level and lock state given to InitUI; the click handler hooked up in Awake reads them
 * at tap time to choose between loading the level and calling the locked callback.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;

namespace PairTrace.Screens;

/// <summary>One level's button on level select: open with its number and stars, or locked.</summary>
public sealed class LevelSelectItem : Component
{
    public SceneObject lockContainer = null!;
    public SceneObject unlockContainer = null!;
    public SceneObject[] stars = [];
    public Text levelTxt = null!;
    public Button button = null!;
    public Action? callBackLock;
    public int level;

    private bool _isUnlock;

    /// <summary>Runs with the scene to load when an open button is tapped.</summary>
    public Action<string>? callBackClickLoadLevel { get; set; }

    public void InitUI(int level, bool isUnlock, int star)
    {
        lockContainer.SetActive(!isUnlock);
        unlockContainer.SetActive(isUnlock);
        this.level = level;
        _isUnlock = isUnlock;
        if (!isUnlock)
            return;
        // Levels count from 0 but are shown from 1, so level 0 reads "1".
        levelTxt.Content = TextCache.Numbers.Get(level + 1);
        // Stops at the smaller count: with 3 slots, a star value of 2 shows slots 0 and 1, and 5
        // shows all 3.
        for (var i = 0; i < star && i < stars.Length; i++)
            stars[i].SetActive(true);
    }

    protected override void Awake() => button.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        if (_isUnlock)
            LoadLevel();
        else
            callBackLock?.Invoke();
    }

    private void LoadLevel()
    {
        // The callback receives only the scene name, so the chosen level is stored before it runs.
        SessionPref.SetCurrentLevel(level);
        callBackClickLoadLevel?.Invoke(SceneNames.Game);
    }
}
