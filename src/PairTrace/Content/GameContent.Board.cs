/*
 * Turns the JSON text of the tile picture sets and of the stage catalog into objects that have
 * passed the content rules. The picture sets load first, because LoadLevelData hands them to
 * CheckLevel, which limits a level's type count and default set by them. Checks go from the
 * outside in, from the list to the stage, the level and its cells and shifting rules, and the
 * first broken rule ends the load with a ContentException naming the entry. CheckRuleApplies
 * compares a shifting rule with the ones listed before it, so the order of that list has meaning.
 */
using PairTrace.Board;
using PairTrace.Engine.UI;
using PairTrace.Scenes;

namespace PairTrace.Content;

// The stage catalog with every level's settings, and the tile picture sets.
public static partial class GameContent
{
    public const string STAGES_FILE = "Content/Stages.json";
    public const string THEMES_FILE = "Content/Themes.json";

    /// <summary>The resource path of the stage catalog (a <see cref="LevelData"/>).</summary>
    public const string LEVEL_DATA_PATH = "Level Data";

    /// <summary>The resource path of the tile picture sets (a <see cref="ThemeData"/>).</summary>
    public const string THEME_DATA_PATH = "Theme Data";

    /// <summary>The picture sets: at least one, each with at least one picture, no name blank.</summary>
    internal static ThemeData LoadThemeData(string json)
    {
        const string file = THEMES_FILE;
        // Parse only guarantees a non-null root object. The list, a set in it or a set's names can
        // still be null, so each is tested before use.
        var sets = Parse(file, json, ContentJsonContext.Default.ThemeFile).AllThemes;
        if (sets is null || sets.Length == 0)
            throw new ContentException(file, "AllThemes", "is empty; list at least one picture set.");
        // Sets keep their authored order, so index s here is the number a level's defaultTheme
        // refers to.
        var themes = new ThemeData { AllThemes = new AllTheme[sets.Length] };
        for (var s = 0; s < sets.Length; s++)
        {
            var names = sets[s]?.ItemTheme;
            if (names is null || names.Length == 0)
                throw new ContentException(file, $"AllThemes[{s}].ItemTheme", "is empty; give the set one picture per tile type.");
            var pictures = new Sprite[names.Length];
            for (var t = 0; t < names.Length; t++)
            {
                if (string.IsNullOrWhiteSpace(names[t]))
                    throw new ContentException(file, $"AllThemes[{s}].ItemTheme[{t}]", "is blank; name the sprite of this type.");
                pictures[t] = new Sprite(names[t]);
            }

            themes.AllThemes[s] = new AllTheme { ItemTheme = pictures };
        }

        return themes;
    }

    /// <summary>
    /// The stage catalog, one stage per name of <paramref name="stageNames"/> in the same order, every level checked
    /// against the board's rules and <paramref name="themes"/>. Board templates are not attached here.
    /// </summary>
    internal static LevelData LoadLevelData(string json, string[] stageNames, ThemeData themes)
    {
        const string file = STAGES_FILE;
        var data = Parse(file, json, ContentJsonContext.Default.LevelData);
        // Equal lengths are what let the loop below index stageNames by stage. A missing list is
        // reported as 0 stages.
        if (data.Stages is null || data.Stages.Length != stageNames.Length)
            throw new ContentException(file, "Stages", $"holds {data.Stages?.Length ?? 0} stages; the player's progress has {stageNames.Length}, one per stage name.");
        for (var s = 0; s < data.Stages.Length; s++)
        {
            var stage = data.Stages[s];
            var entry = $"Stages[{s}]";
            if (stage is null)
                throw new ContentException(file, entry, "is null; write the stage as an object.");
            // Position and name must both agree, with case counting, so swapping two stages here
            // without swapping the stage names is rejected.
            if (stage.Name != stageNames[s])
                throw new ContentException(file, entry + ".Name", $"is \"{stage.Name}\"; stage {s} of the player's progress is \"{stageNames[s]}\".");
            if (string.IsNullOrWhiteSpace(stage.SkinName))
                throw new ContentException(file, entry + ".SkinName", "is blank; give the stage a skin name.");
            if (stage.levels is null || stage.levels.Length == 0)
                throw new ContentException(file, entry + ".levels", "is empty; a stage needs at least one level.");
            for (var l = 0; l < stage.levels.Length; l++)
                CheckLevel(file, $"{entry}.levels[{l}]", stage.levels[l], themes);
        }

        return data;
    }

    /// <summary>
    /// Checks one level. The tests for a null map and null lists come first because the later steps
    /// read through them without testing again.
    /// </summary>
    private static void CheckLevel(string file, string entry, MapData? map, ThemeData themes)
    {
        if (map is null)
            throw new ContentException(file, entry, "is null; write the level as an object.");
        if (map.row < 1 || map.row > BoardTemplate.MaxRows)
            throw new ContentException(file, entry + ".row", $"is {map.row}; use 1 to {BoardTemplate.MaxRows} rows so the tiles stay large enough to tap.");
        if (map.col < 1 || map.col > BoardTemplate.MaxColumns)
            throw new ContentException(file, entry + ".col", $"is {map.col}; use 1 to {BoardTemplate.MaxColumns} columns so cells stay {Game.MaxCellSize} units wide.");
        if (map.pointsEmpty is null || map.boardMoveData is null)
            throw new ContentException(file, entry, "has a null list; write pointsEmpty and boardMoveData as arrays.");
        if (map.DealtCells < 2)
            throw new ContentException(file, entry + ".pointsEmpty", "leaves fewer than 2 cells to deal; a level needs at least one pair.");

        // Finds the size of the smallest picture set, since a level must be playable with any of
        // them. Sets of 12, 9 and 15 pictures give 9, so typeNumber 9 passes and 10 fails.
        // LoadThemeData refuses an empty list, so the starting value is always replaced.
        var pictures = int.MaxValue;
        for (var s = 0; s < themes.AllThemes.Length; s++)
            pictures = Math.Min(pictures, themes.AllThemes[s].ItemTheme.Length);
        if (map.typeNumber < 1 || map.typeNumber > pictures)
            throw new ContentException(file, entry + ".typeNumber", $"is {map.typeNumber}; deal 1 to {pictures} types, as every picture set holds that many.");
        if (map.defaultTheme < 0 || map.defaultTheme >= themes.AllThemes.Length)
            throw new ContentException(file, entry + ".defaultTheme", $"is {map.defaultTheme}; pick a picture set from 0 to {themes.AllThemes.Length - 1}.");
        // Bombs and hammers share the dealt tiles: with 20 dealt, 12 and 8 pass while 12 and 9
        // fail.
        if (map.totalBomb < 0 || map.totalHammer < 0 || map.totalBomb + map.totalHammer > map.DealtCells)
            throw new ContentException(file, entry + ".totalBomb", $"and totalHammer ({map.totalBomb}, {map.totalHammer}) must be 0 or more and together at most the {map.DealtCells} dealt tiles.");
        // A level without bombs may leave bombTimer at 0; the timer is tested only when a bomb is
        // dealt.
        if (map.totalBomb > 0 && map.bombTimer < 1)
            throw new ContentException(file, entry + ".bombTimer", $"is {map.bombTimer}; bombs need at least 1 second.");
        if (map.totalSecond < 1)
            throw new ContentException(file, entry + ".totalSecond", $"is {map.totalSecond}; the countdown needs at least 1 second.");
        // Equal scores are allowed. The two tests together also keep scoreThreeStar from being
        // negative.
        if (map.scoreTwoStar < 0 || map.scoreTwoStar > map.scoreThreeStar)
            throw new ContentException(file, entry + ".scoreTwoStar", $"is {map.scoreTwoStar}; it must be from 0 to scoreThreeStar ({map.scoreThreeStar}).");

        // Cells are 0-based, with x counted against columns and y against rows: on a board of 6
        // columns and 8 rows, x runs 0 to 5 and y 0 to 7.
        for (var i = 0; i < map.pointsEmpty.Count; i++)
        {
            var p = map.pointsEmpty[i];
            var place = $"{entry}.pointsEmpty[{i}]";
            if (p is null || p.x < 0 || p.y < 0 || p.x >= map.col || p.y >= map.row)
                throw new ContentException(file, place, $"is {p?.ToString() ?? "null"}; designed-empty cells lie inside the {map.col} x {map.row} board.");
            // Looks only at earlier entries, which have already passed the null and range test, so
            // the later of two equal cells is the one reported.
            for (var j = 0; j < i; j++)
            {
                if (p.Equals(map.pointsEmpty[j]))
                    throw new ContentException(file, place, $"repeats pointsEmpty[{j}] ({p}); list each cell once.");
            }
        }

        for (var i = 0; i < map.boardMoveData.Count; i++)
        {
            var rule = map.boardMoveData[i];
            var place = $"{entry}.boardMoveData[{i}]";
            // The JSON converter also accepts enumeration values written as numbers, so an
            // undefined direction can get past parsing and is caught here.
            if (rule is null || !Enum.IsDefined(rule.direction))
                throw new ContentException(file, place + ".direction", "is not one of NONE, LEFT, RIGHT, UP, DOWN.");
            if (rule.fromStep < 0 || rule.fromStep > rule.toStep)
                throw new ContentException(file, place, $"runs from step {rule.fromStep} to {rule.toStep}; use 0 ≤ fromStep ≤ toStep.");
            // Runs inside the loop so that every earlier rule has already been found non-null and
            // well ordered when it is asked about its steps.
            CheckRuleApplies(file, place, map, i);
        }
    }

    /// <summary>
    /// Rejects a shifting rule that no removal can reach: the player's removals count from 1 to at most one per dealt
    /// pair, and a step an earlier rule covers is that rule's.
    /// </summary>
    private static void CheckRuleApplies(string file, string place, MapData map, int index)
    {
        var rule = map.boardMoveData[index];
        // Integer division drops an odd cell: 21 dealt cells still give 10 pairs.
        var pairs = map.DealtCells / 2;
        // Cuts the rule down to steps that can happen. With 10 pairs, steps 0 to 99 become 1 to
        // 10, while 11 to 15 becomes 11 to 10 and is rejected as empty, as is a rule for step 0
        // alone.
        var first = Math.Max(rule.fromStep, 1);
        var last = Math.Min(rule.toStep, pairs);
        if (first > last)
            throw new ContentException(file, place, $"covers steps {rule.fromStep} to {rule.toStep}, which no removal reaches: removals count from 1 to {pairs} on this board.");
        // One free step is enough to keep the rule. After an earlier rule covering 1 to 5, a rule
        // for 3 to 8 passes at step 6, but one for 2 to 4 finds each step taken and falls through
        // to the exception. The first rule in the list has no rivals and passes at once.
        for (var step = first; step <= last; step++)
        {
            var taken = false;
            for (var earlier = 0; earlier < index && !taken; earlier++)
                taken = map.boardMoveData[earlier].Covers(step);
            if (!taken)
                return;
        }

        throw new ContentException(file, place, $"never applies: every step it covers ({first} to {last}) is taken by an earlier rule.");
    }
}
