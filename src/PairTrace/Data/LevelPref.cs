namespace PairTrace.Data;

/// <summary>Level progress: the chosen stage and one entry of results per stage, in stage order.</summary>
public sealed class LevelPref
{
    /// <summary>Stored and read back; nothing uses it.</summary>
    public int CurrentTheme;

    /// <summary>The stage last chosen on the home screen.</summary>
    public int CurrentStageLevel;

    /// <summary>Entry i belongs to stage i of the stage catalog.</summary>
    public List<LevelDetail> levelDetails = [];

    /// <summary>One stage: its name and the results of its cleared levels (entry j is level j).</summary>
    public sealed class LevelDetail
    {
        public string Name = "";

        /// <summary>Its length is the number of cleared levels; levels 0 to that length are playable.</summary>
        public List<LevelPref.LevelAchieved> LevelAchieved = [];
    }

    /// <summary>The stored result of one cleared level.</summary>
    public sealed class LevelAchieved
    {
        public int StarAchieved;
        public int BestScore;
    }
}
