using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.UI;
using PairTrace.Scenes;

namespace PairTrace.Ui;

/// <summary>
/// The loading screen of a scene: fills its bar over <see cref="fakeLoadingDuration"/> seconds of game time, runs
/// <see cref="callBack"/>, then loads <see cref="sceneName"/> in the background (nothing when it is empty).
/// </summary>
public sealed class LoadingPopup : Component
{
    private static readonly string[] PercentLabels = Enumerable.Range(0, 101).Select(p => p + "%").ToArray();

    public string sceneName = "";
    public Image loadingBar = null!;
    public float fakeLoadingDuration = 2f;
    public Text value = null!;
    public Action? callBack;

    private SceneLoad? load;

    public void LoadSceneAsync() => StartRoutine(Loading());

    public void LoadSceneName(string name)
    {
        sceneName = name;
        StartRoutine(Loading());
    }

    protected override void Start()
    {
        var activeScene = Runtime.Scenes.ActiveSceneName;
        if (activeScene == SceneNames.Startup)
        {
            sceneName = SceneNames.Home;
            LoadSceneAsync();
        }

        Log.Debug(activeScene);
    }

    private IEnumerator<Wait> Loading()
    {
        loadingBar.FillAmount = 0;
        // Summed in double so that, say, twenty frames of 0.1 s really reach 2 s.
        var elapsed = 0.0;
        while (elapsed < fakeLoadingDuration)
        {
            elapsed += Time.DeltaTime;
            loadingBar.FillAmount = (float)Math.Clamp(elapsed / fakeLoadingDuration, 0, 1);
            value.Content = PercentLabels[(int)(loadingBar.FillAmount * 100f)];
            yield return Wait.NextFrame;
        }

        callBack?.Invoke();
        callBack = null;
        if (string.IsNullOrEmpty(sceneName))
            yield break;

        load = Runtime.Scenes.LoadInBackground(sceneName);
        while (!load.IsDone)
            yield return Wait.NextFrame;
    }
}
