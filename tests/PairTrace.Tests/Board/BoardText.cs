using System.Globalization;
using PairTrace.Board;

namespace PairTrace.Tests.Board;

/// <summary>
/// Boards written as rows from the top joined by " / ", a full stop for an empty cell and a letter for a
/// tile of that letter's type ('A' is type 0); cells as "x,y"; paths as "(x,y) (x,y) …" or "none".
/// </summary>
public static class BoardText
{
    public static TypeGrid Parse(string text)
    {
        var rows = text.Split('/', StringSplitOptions.TrimEntries);
        var grid = new TypeGrid(rows.Length, rows[0].Length);
        for (var y = 0; y < rows.Length; y++)
        {
            Assert.Equal(grid.col, rows[y].Length);
            for (var x = 0; x < grid.col; x++)
                grid.types[x + y * grid.col] = rows[y][x] == '.' ? TypeGrid.Empty : rows[y][x] - 'A';
        }

        return grid;
    }

    public static Point Cell(string text)
    {
        var parts = text.Split(',');
        return new Point(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public static string Path(Point[]? path)
    {
        if (path is null)
            return "none";

        var parts = new string[path.Length];
        for (var i = 0; i < path.Length; i++)
            parts[i] = $"({path[i].x},{path[i].y})";
        return string.Join(' ', parts);
    }
}
