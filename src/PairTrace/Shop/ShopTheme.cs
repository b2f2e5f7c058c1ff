using PairTrace.Data;
using PairTrace.Engine.Scene;

namespace PairTrace.Shop;

/// <summary>The shop's theme panel: the theme items in id order, and which one is marked in use.</summary>
public sealed class ShopTheme : Component
{
    public ThemeItem[] lstThemeItem = [];
    public int currentInUseID;

    /// <summary>After a theme is chosen: the one marked in use before goes back to plain owned.</summary>
    public void CallBackUseTheme(int id)
    {
        if (currentInUseID != id && currentInUseID >= 0 && currentInUseID < lstThemeItem.Length)
            lstThemeItem[currentInUseID].SetOwnedItem();
        currentInUseID = id;
    }

    protected override void Start()
    {
        currentInUseID = SessionPref.GetCurrentThemeID();
        for (var i = 0; i < lstThemeItem.Length; i++)
            lstThemeItem[i].callBackUseTheme = CallBackUseTheme;
    }
}
