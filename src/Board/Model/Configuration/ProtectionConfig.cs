using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Configuration;

/// <summary>What must not be placed on an element of each kind.</summary>
public sealed class ProtectionConfig : Asset
{
    public OrderedDictionary<M3ElementKind, ProtectionKind> ElementsProtections { get; set; } = [];

    /// <summary>Lists every kind of element, with no protection.</summary>
    public void Reset() =>
        ElementsProtections = new(
            Enum.GetValues<M3ElementKind>().Select(kind => KeyValuePair.Create(kind, ProtectionKind.None))
        );

    public bool CheckElementProtectionValue(M3ElementKind elementKind, ProtectionKind protectionKind) =>
        ElementsProtections.TryGetValue(elementKind, out var flags) && flags.HasFlag(protectionKind);
}
