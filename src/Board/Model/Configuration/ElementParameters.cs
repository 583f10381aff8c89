using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Configuration;

/// <summary>Switches for each kind of element; a kind without an entry has them all off.</summary>
public sealed class ElementParameters : Asset
{
    public OrderedDictionary<M3ElementKind, ElementParametersData> Parameters { get; set; } = [];

    public bool ShouldShowDamageWhenFly(M3ElementKind kind) =>
        Parameters.TryGetValue(kind, out var data) && data.ShowDamageWhenFly;

    public bool ShouldShowDestroyWhenFly(M3ElementKind kind) =>
        Parameters.TryGetValue(kind, out var data) && data.ShowDestroyWhenFly;

    public bool IsTaskCountLives(M3ElementKind kind) =>
        Parameters.TryGetValue(kind, out var data) && data.TaskCountLives;
}
