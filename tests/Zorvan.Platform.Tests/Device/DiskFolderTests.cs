/*
 * Checks on a real scratch directory that DiskFolder writes files whole and copes with a tree that
 * changed under it.
 */
namespace Zorvan.Platform.Tests;

public sealed class DiskFolderTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void A_folder_deleted_under_it_is_made_again_at_the_next_write()
    {
        var folder = new DiskFolder(Path.Combine(scratch.Path, "data"));
        folder.WriteAtomically("savedata.sav", [1, 2]);
        Directory.Delete(Path.Combine(scratch.Path, "data"), recursive: true);

        // The folder existed when it was first written to, so this write must create the directory
        // again itself.
        folder.WriteAtomically("savedata.sav", [3]);

        Assert.Equal([3], folder.Read("savedata.sav"));
    }

    [Theory]
    [InlineData("savedata.sav")]
    [InlineData("savedata.sav.tmp")]
    public void A_directory_in_the_place_of_a_file_fails_as_an_io_error_and_leaves_the_directory(string inTheWay)
    {
        var folder = new DiskFolder(scratch.Path);
        Directory.CreateDirectory(scratch.PathOf(inTheWay));

        // The name ending in .tmp blocks the write too, because the new content passes through
        // that file first. For a directory in the way .NET can throw UnauthorizedAccessException,
        // which is no IOException, so callers that catch only IOException rely on this.
        Assert.ThrowsAny<IOException>(() => folder.WriteAtomically("savedata.sav", [1]));
        Assert.True(Directory.Exists(scratch.PathOf(inTheWay)));
    }
}
