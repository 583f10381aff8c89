using Zentor.Editor.Storage;

namespace Zentor.Editor.Library;

/// <summary>What the packs manager shows of the library, and its commands. Not written yet: it offers none.</summary>
public sealed class PacksManagerViewModel(LibraryFileHelper fileHelper)
{
    internal readonly LibraryFileHelper fileHelper = fileHelper;
}
