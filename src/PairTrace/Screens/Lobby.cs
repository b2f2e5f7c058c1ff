using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;

namespace PairTrace.Screens;

/// <summary>
/// Level select: the saved stage's levels as a grid. Won levels show their stars, the first level not won is open,
/// later ones are locked and a tap on one shows the locked notice for 2 s. The back action goes home.
/// </summary>
public sealed class Lobby : Component
{
    public Text mapName = null!;
    public Template<LevelSelectItem> levelButtonTemplate = null!;
    public SceneObject gridContainer = null!;
    public LevelData levelData = new();
    public LoadingPopup _loadingPopup = null!;
    public SceneObject notiLocked = null!;

    private Action? _showLocked;
    private Action<string>? _loadScene;

    public void OnBack() => _loadingPopup.ShowAndLoad(SceneNames.Home);

    /// <summary>Saves <paramref name="level"/> as the current level and opens the board at once.</summary>
    public void OnPlay(int level)
    {
        SessionPref.SetCurrentLevel(level);
        Runtime.Scenes.Load(SceneNames.GameLowerCase);
    }

    protected override void Awake()
    {
        _showLocked = () => StartRoutine(ShowLocked());
        _loadScene = LoadScene;
    }

    protected override void Start()
    {
        mapName.Content = GameState.Instance.MapName;
        if (levelData.Stages.Length == 0)
            return;
        // A saved stage outside the catalog (a damaged save) shows the nearest stage.
        var stage = Math.Clamp(SessionPref.GetCurrentStage(), 0, levelData.Stages.Length - 1);
        var detail = SessionPref.GetLevelDetail(stage);
        mapName.Content = levelData.Stages[stage].Name;
        var count = levelData.Stages[stage].boardTemplates.Length;
        var done = detail.LevelAchieved.Count;
        for (var level = 0; level < count; level++)
        {
            var item = levelButtonTemplate.Instantiate(gridContainer);
            item.callBackClickLoadLevel += _loadScene;
            if (level > done)
            {
                item.InitUI(level, false, 0);
                item.callBackLock += _showLocked;
            }
            else
            {
                var stars = level < done ? detail.LevelAchieved[level].StarAchieved : 0;
                item.InitUI(level, true, stars);
            }
        }
    }

    private void LoadScene(string name) => _loadingPopup.ShowAndLoad(name);

    private IEnumerator<Wait> ShowLocked()
    {
        notiLocked.SetActive(true);
        yield return Wait.ForSeconds(2f);
        notiLocked.SetActive(false);
    }
}
