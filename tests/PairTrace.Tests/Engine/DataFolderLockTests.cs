/*
 * Checks that DataFolderLock.Take tells through HeldElsewhere whether another claim on the folder
 * is still open.
 */
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Engine;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_second_claim_on_a_folder_finds_it_held_until_the_first_lets_go()
    {
        var first = DataFolderLock.Take(_folder.Path);
        // The second claim ends first, so the third one below also shows that a refused claim
        // leaves nothing held.
        using (var second = DataFolderLock.Take(_folder.Path))
            Assert.Equal((false, true), (first.HeldElsewhere, second.HeldElsewhere));

        first.Dispose();

        using var third = DataFolderLock.Take(_folder.Path);
        Assert.False(third.HeldElsewhere);
    }

    [Fact]
    public void A_lock_file_left_by_a_copy_that_ended_holds_nothing()
    {
        // The file's mere presence must not count, or a crash would lock the player out.
        File.WriteAllText(_folder[DataFolderLock.FileName], "");

        using var claim = DataFolderLock.Take(_folder.Path);

        Assert.False(claim.HeldElsewhere);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_not_held_by_anyone()
    {
        // With a regular file as the folder, no lock file can be created inside it; that must not
        // be reported as another holder.
        File.WriteAllText(_folder["blocker"], "a regular file");

        using var claim = DataFolderLock.Take(_folder["blocker"]);

        Assert.False(claim.HeldElsewhere);
    }
}
