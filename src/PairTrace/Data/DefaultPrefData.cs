namespace PairTrace.Data;

/// <summary>The data asset "Default Pref Data": one name per stage, in stage order.</summary>
public sealed class DefaultPrefData
{
    public string[] stateName = [];
}
