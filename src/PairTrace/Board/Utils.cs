using PairTrace.Core;

namespace PairTrace.Board;

/// <summary>Helpers shared by the boards.</summary>
public static class Utils
{
    /// <summary>Shuffles <paramref name="list"/> in place: for each i, swaps entry i with a uniformly chosen entry j, i ≤ j &lt; count.</summary>
    /// <returns>The same list.</returns>
    public static List<T> Shuffle<T>(List<T> list)
    {
        var random = GamePlatform.Services.Random;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var j = random.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
