/*
 * Makes one chosen disk operation of a save throw, so that a test can stop the save at each step
 * in turn. The overrides share one count, starting from zero, and call Count before the real
 * operation, or halfway through it for a write.
 */
using Quorvel.Platform.Assets;
using Quorvel.Saves;

namespace Quorvel.Tests.Saves;

/// <summary>A disk whose n-th operation fails; a failing write gets half of its bytes out first.</summary>
internal sealed class FailingDisk(int failingOperation) : SaveDisk(new DiskSyncer())
{
    private int _operations;

    /// <summary>
    /// The failing operation is counted too, so the count passes its number just as it throws, and
    /// later operations go through.
    /// </summary>
    public bool HasFailed => _operations > failingOperation;

    protected override void CreateDirectoryOf(string path)
    {
        Count();
        base.CreateDirectoryOf(path);
    }

    protected override FileStream Create(string path)
    {
        Count();
        return base.Create(path);
    }

    protected override void Write(FileStream file, ReadOnlySpan<byte> contents)
    {
        base.Write(file, contents[..(contents.Length / 2)]);
        Count();
        base.Write(file, contents[(contents.Length / 2)..]);
    }

    protected override void Flush(FileStream file, bool toDisk)
    {
        Count();
        base.Flush(file, toDisk);
    }

    protected override void Rename(string from, string to)
    {
        Count();
        base.Rename(from, to);
    }

    private void Count()
    {
        if (_operations++ == failingOperation)
            throw new IOException("The disk is full.");
    }
}
