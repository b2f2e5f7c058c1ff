namespace PairTrace.Data;

/// <summary>The root of the stored player record: progress, currency, boosters, settings, profile and the daily features.</summary>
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
}
