namespace PairTrace.Data;

/// <summary>The root of the stored player record: progress, currency, boosters, settings, profile, the daily features and the introductions seen.</summary>
/// <remarks>Field names and order are the stored JSON format.</remarks>
public sealed class CurrentData
{
    public LevelPref LevelData = new();
    public CurrencyPref CurrencyData = new();
    public SettingPref SettingData = new();
    public BoosterData boosterData = new();
    public LuckyDrawPref luckyDrawData = new();
    public AccountData accountData = new();
    public DailyRewardPref dailyRewardData = new();
    public FreeGoldData freeGoldData = new();
    public MiniGameData miniGameData = new();

    /// <summary>The introductions the player has seen (<see cref="IntroductionNames"/>), in the order seen; names this version does not know are kept.</summary>
    public List<string> seenIntroductions = [];
}
