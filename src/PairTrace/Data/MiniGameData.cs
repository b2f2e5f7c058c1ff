using System.Text.Json.Serialization;
using PairTrace.Core;

namespace PairTrace.Data;

/// <summary>When the timed mini game was last played.</summary>
public sealed class MiniGameData
{
    /// <summary>Local date and time; one day before the record was made when it was never played.</summary>
    [JsonConverter(typeof(LocalDateTimeConverter))]
    public DateTime lastPlayGame = GamePlatform.Clock.Now.AddDays(-1);
}
