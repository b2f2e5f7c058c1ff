/*
 * Checks the stage catalog and the picture sets it draws on. Two tests load the shipped content
 * through the registry and pin its shape: the stages, their levels and the features each stage
 * brings in. The others feed deliberately broken JSON to the loaders and expect an error with the
 * exact path of the entry and the rule it breaks. Levels are validated against a list of stage
 * names and the loaded picture sets, so both must exist before a level can be judged.
 */
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Content;

public sealed class StageCatalogTests
{
    /// <summary>
    /// The stage names the loader is told to expect, in order. Two are enough to show that an error
    /// carries the right stage index.
    /// </summary>
    private static readonly string[] Names = ["Cancer", "Leo"];

    [Fact]
    public void The_catalog_has_twelve_levels_in_each_of_the_five_stages_each_with_a_template()
    {
        var resources = new ResourceRegistry();
        GameContent.Register(resources);
        var levels = resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!;
        var themes = resources.Load<ThemeData>(GameContent.THEME_DATA_PATH)!;

        Assert.Equal(["Cancer", "Leo", "Libra", "Pisces", "Taurus"], levels.Stages.Select(s => s.Name));
        Assert.Equal(["canner", "leo", "libra", "pisces", "taurus"], levels.Stages.Select(s => s.SkinName));
        Assert.All(levels.Stages, s => Assert.Equal(12, s.levels.Length));
        Assert.All(levels.Stages, s => Assert.Equal(12, s.boardTemplates.Length));
        Assert.Equal(3, themes.AllThemes.Length);
        // A level may deal up to 40 types, so every set needs at least 40 pictures; with a shorter
        // one, changing the theme could leave types without a picture.
        Assert.All(themes.AllThemes, t => Assert.True(t.ItemTheme.Length >= 40));
        // Set and picture numbers both count from 0, so the last of 40 pictures in the third set
        // is 2/39.
        Assert.Equal("Tiles/2/39", themes.AllThemes[2].ItemTheme[39].Name);
    }

    /// <summary>
    /// Stage 0 is free of bombs, hammers, shifts and holes. Shifts arrive in stage 1, bombs in
    /// stage 2, hammers with empty cells in stage 3, and large boards with both bombs and hammers
    /// in stage 4.
    /// </summary>
    [Fact]
    public void The_stages_bring_in_one_feature_after_another()
    {
        var resources = new ResourceRegistry();
        GameContent.Register(resources);
        var stages = resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;

        Assert.All(stages[0].levels, m => Assert.True(m.totalBomb == 0 && m.totalHammer == 0 && m.boardMoveData.Count == 0 && m.pointsEmpty.Count == 0));
        Assert.Equal((4, 4), (stages[0].levels[0].row, stages[0].levels[0].col));
        Assert.All(stages[1].levels, m => Assert.Contains(m.boardMoveData, rule => rule.direction != BoardMoveDirection.NONE));
        Assert.All(stages[2].levels, m => Assert.True(m.totalBomb > 0));
        Assert.All(stages[3].levels, m => Assert.True(m.totalHammer > 0 && m.pointsEmpty.Count > 0));
        // The loader refuses 13 rows and 9 columns, so these lower bounds amount to boards of
        // exactly 12 by 8.
        Assert.All(stages[4].levels, m => Assert.True(m.row >= 12 && m.col >= 8 && m.totalBomb > 0 && m.totalHammer > 0));
    }

    /// <summary>
    /// Step limits follow from the board: 4 by 4 is 16 cells, or 8 pairs, so removals count from 1
    /// to 8 and a rule for steps 9 to 99 could never run. A rule is also refused when earlier ones
    /// cover all its steps, since the earlier rule wins. In the last case UP takes steps 1 to 3 and
    /// LEFT takes 4 onward; neither alone covers DOWN's 2 to 6, but together they do.
    /// </summary>
    [Theory]
    [InlineData("""{"row": 0, "col": 4}""", "Stages[1].levels[0].row", "is 0")]
    [InlineData("""{"row": 13, "col": 4}""", "Stages[1].levels[0].row", "is 13")]
    [InlineData("""{"row": 4, "col": 9}""", "Stages[1].levels[0].col", "is 9")]
    [InlineData("""{"row": 4, "col": 4, "typeNumber": 0}""", "Stages[1].levels[0].typeNumber", "is 0")]
    [InlineData("""{"row": 4, "col": 4, "typeNumber": 41}""", "Stages[1].levels[0].typeNumber", "is 41; deal 1 to 40")]
    [InlineData("""{"row": 4, "col": 4, "defaultTheme": 3}""", "Stages[1].levels[0].defaultTheme", "is 3")]
    [InlineData("""{"row": 4, "col": 4, "scoreTwoStar": 50, "scoreThreeStar": 40}""", "Stages[1].levels[0].scoreTwoStar", "is 50")]
    [InlineData("""{"row": 4, "col": 4, "totalSecond": 0}""", "Stages[1].levels[0].totalSecond", "is 0")]
    [InlineData("""{"row": 4, "col": 4, "totalBomb": 1, "bombTimer": 0}""", "Stages[1].levels[0].bombTimer", "is 0")]
    [InlineData("""{"row": 1, "col": 2, "totalBomb": 2, "totalHammer": 1}""", "Stages[1].levels[0].totalBomb", "and totalHammer (2, 1)")]
    [InlineData("""{"row": 1, "col": 2, "pointsEmpty": [{"x": 0, "y": 0}]}""", "Stages[1].levels[0].pointsEmpty", "leaves fewer than 2")]
    [InlineData("""{"row": 4, "col": 4, "pointsEmpty": [{"x": 4, "y": 0}]}""", "Stages[1].levels[0].pointsEmpty[0]", "is x:4,y: 0")]
    [InlineData("""{"row": 4, "col": 4, "pointsEmpty": [{"x": 1, "y": 1}, {"x": 1, "y": 1}]}""", "Stages[1].levels[0].pointsEmpty[1]", "repeats pointsEmpty[0]")]
    [InlineData("""{"row": 4, "col": 4, "boardMoveData": [{"fromStep": 3, "toStep": 2, "direction": "UP"}]}""", "Stages[1].levels[0].boardMoveData[0]", "runs from step 3 to 2")]
    [InlineData("""{"row": 4, "col": 4, "boardMoveData": [{"fromStep": 1, "toStep": 2, "direction": 7}]}""", "Stages[1].levels[0].boardMoveData[0].direction", "is not one of")]
    [InlineData("""{"row": 4, "col": 4, "boardMoveData": [{"fromStep": 0, "toStep": 0, "direction": "UP"}]}""", "Stages[1].levels[0].boardMoveData[0]", "covers steps 0 to 0, which no removal reaches")]
    [InlineData("""{"row": 4, "col": 4, "boardMoveData": [{"fromStep": 9, "toStep": 99, "direction": "UP"}]}""", "Stages[1].levels[0].boardMoveData[0]", "covers steps 9 to 99, which no removal reaches: removals count from 1 to 8")]
    [InlineData("""{"row": 4, "col": 4, "boardMoveData": [{"fromStep": 1, "toStep": 999, "direction": "UP"}, {"fromStep": 1, "toStep": 999, "direction": "DOWN"}]}""", "Stages[1].levels[0].boardMoveData[1]", "never applies: every step it covers (1 to 8)")]
    [InlineData("""{"row": 4, "col": 4, "boardMoveData": [{"fromStep": 1, "toStep": 3, "direction": "UP"}, {"fromStep": 4, "toStep": 999, "direction": "LEFT"}, {"fromStep": 2, "toStep": 6, "direction": "DOWN"}]}""", "Stages[1].levels[0].boardMoveData[2]", "never applies")]
    public void A_broken_level_is_named_with_the_rule_it_breaks(string level, string entry, string rule)
    {
        // The doubled dollar sign makes single braces literal JSON, so only the double-braced
        // level is filled in. The first stage is valid on purpose: the fault then sits in the
        // second, and the expected paths begin with Stages[1].
        var json = $$"""
            {"Stages": [
              {"Name": "Cancer", "SkinName": "canner", "levels": [{"row": 2, "col": 2}]},
              {"Name": "Leo", "SkinName": "leo", "levels": [{{level}}]}
            ]}
            """;

        var error = Assert.Throws<ContentException>(() => GameContent.LoadLevelData(json, Names, Themes()));

        Assert.Equal(GameContent.STAGES_FILE, error.File);
        Assert.Equal(entry, error.Entry);
        // Only the beginning of the rule is compared, so the explanation after it can be reworded
        // without touching the cases.
        Assert.StartsWith(rule, error.Rule, StringComparison.Ordinal);
    }

    /// <summary>
    /// Stages must match the expected names in number and order. With Leo and Cancer swapped, the
    /// error points at the first mismatch, Stages[0].Name, and quotes the name found there.
    /// </summary>
    [Theory]
    [InlineData("""{"Stages": [{"Name": "Cancer", "SkinName": "canner", "levels": [{"row": 2, "col": 2}]}]}""", "Stages", "holds 1 stages")]
    [InlineData("""{"Stages": [{"Name": "Leo", "SkinName": "leo", "levels": [{"row": 2, "col": 2}]}, {"Name": "Cancer", "SkinName": "x", "levels": [{"row": 2, "col": 2}]}]}""", "Stages[0].Name", "is \"Leo\"")]
    [InlineData("""{"Stages": [{"Name": "Cancer", "SkinName": " ", "levels": [{"row": 2, "col": 2}]}, {"Name": "Leo", "SkinName": "leo", "levels": [{"row": 2, "col": 2}]}]}""", "Stages[0].SkinName", "is blank")]
    [InlineData("""{"Stages": [{"Name": "Cancer", "SkinName": "canner", "levels": []}, {"Name": "Leo", "SkinName": "leo", "levels": [{"row": 2, "col": 2}]}]}""", "Stages[0].levels", "is empty")]
    public void A_broken_stage_is_named_with_the_rule_it_breaks(string json, string entry, string rule)
    {
        var error = Assert.Throws<ContentException>(() => GameContent.LoadLevelData(json, Names, Themes()));

        Assert.Equal(entry, error.Entry);
        Assert.StartsWith(rule, error.Rule, StringComparison.Ordinal);
    }

    /// <summary>
    /// The path reaches down to a single picture: a blank second entry in the first set is
    /// AllThemes[0].ItemTheme[1].
    /// </summary>
    [Theory]
    [InlineData("""{"AllThemes": []}""", "AllThemes", "is empty")]
    [InlineData("""{"AllThemes": [{"ItemTheme": []}]}""", "AllThemes[0].ItemTheme", "is empty")]
    [InlineData("""{"AllThemes": [{"ItemTheme": ["Tiles/0/0", ""]}]}""", "AllThemes[0].ItemTheme[1]", "is blank")]
    public void A_broken_picture_set_is_named_with_the_rule_it_breaks(string json, string entry, string rule)
    {
        var error = Assert.Throws<ContentException>(() => GameContent.LoadThemeData(json));

        Assert.Equal(GameContent.THEMES_FILE, error.File);
        Assert.Equal(entry, error.Entry);
        Assert.StartsWith(rule, error.Rule, StringComparison.Ordinal);
    }

    /// <summary>
    /// Uses the shipped picture sets and not a stub, because the limits in the level cases depend
    /// on them: with three sets, a defaultTheme of 3 is just out of range.
    /// </summary>
    private static ThemeData Themes() => GameContent.LoadThemeData(GameContent.ReadText(GameContent.THEMES_FILE));
}
