/*
 * Turns a file name into a path under one directory and reports ordinary disk failures as return
 * values, not exceptions.
 */
namespace PairTrace.Engine.Platform;

/// <summary>The data folder as a directory on disk; the directory is created by the first append.</summary>
public sealed class DirectoryDataFolder(string path) : IDataFolder
{
    public string Path { get; } = path;

    public string? ReadText(string name, out string? problem)
    {
        problem = null;
        var path = PathOf(name);
        // Tested first, because reading a directory as a file would fail with a less telling
        // access error.
        if (Directory.Exists(path))
        {
            problem = "it is a folder";
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // A missing file is no problem, so `problem` stays null; this catch must precede the
            // next, as both types derive from IOException.
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message.TrimEnd('.');
            return null;
        }
    }

    public bool AppendLine(string name, string line)
    {
        try
        {
            // Does nothing when the directory exists, so a directory deleted between appends is
            // made again.
            Directory.CreateDirectory(Path);
            File.AppendAllText(PathOf(name), line + "\n");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Plain `Path` means the string property here, hence the qualified class name.
    /// </summary>
    private string PathOf(string name) => System.IO.Path.Combine(Path, name);
}
