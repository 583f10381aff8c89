using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>A dialogue style's name and its template.</summary>
public sealed class DialogStyleObject : Asset
{
    public required string StyleName { get; init; }

    public required DialogController Prefab { get; init; }
}
