using System.IO.MemoryMappedFiles;

namespace PairTrace.Desktop.Art;

/// <summary>
/// A file of the <see cref="ArtCache"/> mapped into memory, read-only: its bytes are read straight from the
/// system's file cache, with no copy. Disposing unmaps it.
/// </summary>
internal sealed unsafe class CachedFile : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private byte* _start;

    private CachedFile(MemoryMappedFile file, MemoryMappedViewAccessor view, long length)
    {
        _file = file;
        _view = view;
        Length = length;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref _start);
        _start += view.PointerOffset;
    }

    /// <summary>The whole file's length in bytes.</summary>
    public long Length { get; }

    /// <summary>The file's first byte.</summary>
    public byte* Start => _start;

    /// <summary>The file at <paramref name="path"/>, mapped; it must not be empty.</summary>
    public static CachedFile Map(string path, long length)
    {
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            return new CachedFile(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), length);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_start != null)
        {
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _start = null;
        }

        _view.Dispose();
        _file.Dispose();
    }
}
