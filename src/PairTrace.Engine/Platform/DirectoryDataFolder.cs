namespace PairTrace.Engine.Platform;

/// <summary>The data folder as a directory on disk; the directory is created by the first append.</summary>
public sealed class DirectoryDataFolder(string path) : IDataFolder
{
    public string Path { get; } = path;

    public string? ReadText(string name)
    {
        try
        {
            return File.ReadAllText(PathOf(name));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public bool AppendLine(string name, string line)
    {
        try
        {
            Directory.CreateDirectory(Path);
            File.AppendAllText(PathOf(name), line + "\n");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);
}
