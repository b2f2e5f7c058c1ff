namespace PairTrace.Data;

/// <summary>The player's profile.</summary>
public sealed class AccountData
{
    /// <summary>Index into the avatar pictures.</summary>
    public int avatarID;
    public string userName = "Player";
    public bool IsLogginFb;
}
