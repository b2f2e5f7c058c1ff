/*
 * Reads the gold from SessionPref when enabled and on each ADD_GOLD_DATA notice, rewriting the
 * label only when the amount differs from the last one shown.
 */
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>Shows the player's gold on its text and follows every change announced on the bus.</summary>
public sealed class GoldCounter : Component
{
    public Text label = null!;

    /// <summary>
    /// Starts at a value no ordinary balance has, so the first Refresh writes the label even for 0
    /// gold.
    /// </summary>
    private int shown = int.MinValue;

    protected override void OnEnable()
    {
        // Catches up on changes announced while disabled, when Refresh is not registered.
        Refresh(null);
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, Refresh);
    }

    protected override void OnDisable() => Observer.RemoveActionEvent(ObserverKeys.ADD_GOLD_DATA, Refresh);

    private void Refresh(object? _)
    {
        var gold = SessionPref.GetCurrentGold();
        if (gold == shown)
            return;
        shown = gold;
        label.Content = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
