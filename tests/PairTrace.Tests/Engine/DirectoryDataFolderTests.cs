/*
 * Checks that DirectoryDataFolder.ReadText returns null for both a missing file and a folder of
 * that name, but gives a problem text only for the folder.
 */
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Engine;

public sealed class DirectoryDataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_missing_file_is_no_problem_while_a_folder_of_that_name_is()
    {
        var folder = new DirectoryDataFolder(_folder.Path);
        Directory.CreateDirectory(_folder["services.json"]);
        File.WriteAllText(_folder["remote-config.json"], "{}");

        // Tuple elements are evaluated left to right, so the out variable is set before it is
        // compared.
        Assert.Equal((null, null), (folder.ReadText("missing.json", out var missing), missing));
        Assert.Equal((null, "it is a folder"), (folder.ReadText("services.json", out var aFolder), aFolder));
        Assert.Equal(("{}", null), (folder.ReadText("remote-config.json", out var fine), fine));
    }
}
