/*
 * Checks the list of stage names, both as registered from the shipped data and as refused by the
 * loader when broken. It also covers the error for a content file that cannot be found. Errors
 * carry the file, the entry and the rule separately and combine them in the message.
 */
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Content;

public sealed class GameContentTests
{
    [Fact]
    public void Registers_the_five_stage_names()
    {
        var resources = new ResourceRegistry();

        GameContent.Register(resources);

        var data = resources.Load<DefaultPrefData>(SessionPref.DEFAULT_PREF_DATA_PATH);
        Assert.NotNull(data);
        Assert.Equal(["Cancer", "Leo", "Libra", "Pisces", "Taurus"], data.stateName);
    }

    /// <summary>
    /// An explicit null is reported as missing, whereas a document without the property is reported
    /// as empty. A repeated name is blamed on the later entry and refers back to the first: the
    /// second "Leo" is stateName[2], repeating stateName[0].
    /// </summary>
    [Theory]
    [InlineData("""{"stateName": ["Leo",""", "line 1", "is not valid JSON")]
    [InlineData("null", "the document", "is null")]
    [InlineData("""{"stateName": null}""", "stateName", "is missing")]
    [InlineData("""{"names": ["Leo"]}""", "stateName", "is empty")]
    [InlineData("""{"stateName": "Leo"}""", "line 1", "is not valid JSON")]
    [InlineData("""{"stateName": ["Leo", " "]}""", "stateName[1]", "is blank")]
    [InlineData("""{"stateName": ["Leo", null]}""", "stateName[1]", "is blank")]
    [InlineData("""{"stateName": ["Leo", "Libra", "Leo"]}""", "stateName[2]", "repeats \"Leo\" of stateName[0]")]
    public void A_broken_stage_name_file_names_the_file_the_entry_and_the_rule(string json, string entry, string rule)
    {
        var error = Assert.Throws<ContentException>(() => GameContent.LoadDefaultPrefData(json));

        Assert.Equal(GameContent.DEFAULT_PREF_DATA_FILE, error.File);
        Assert.Equal(entry, error.Entry);
        Assert.StartsWith(rule, error.Rule, StringComparison.Ordinal);
        // Pins the order in which the parts are joined, so the message alone tells the reader
        // where to look.
        Assert.StartsWith($"{GameContent.DEFAULT_PREF_DATA_FILE}: {entry} {rule}", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The message has to give the source folder, since that is where the missing file must be
    /// added.
    /// </summary>
    [Fact]
    public void A_file_missing_from_the_build_says_where_to_put_it()
    {
        var error = Assert.Throws<ContentException>(() => GameContent.ReadText("Content/Nowhere.json"));

        Assert.Contains("src/PairTrace/Content", error.Message, StringComparison.Ordinal);
    }
}
