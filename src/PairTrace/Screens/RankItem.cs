using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>One row of the ranking board: the rank, the name, the flag and the star badge.</summary>
public sealed class RankItem : Component
{
    public Text _rankNumber = null!;
    public Text _namePlayer = null!;
    public Image _countryFlag = null!;
    public LayoutRect _star = null!;

    public LayoutRect Star => _star;

    /// <summary>Sets what is given; an empty text or a missing flag leaves that part as it was.</summary>
    public void Init(string rankNumber, string namePlayer, Sprite? countryFlag)
    {
        if (rankNumber.Length > 0)
            _rankNumber.Content = rankNumber;
        if (namePlayer.Length > 0)
            _namePlayer.Content = namePlayer;
        if (countryFlag is not null)
            _countryFlag.Sprite = countryFlag;
    }
}
