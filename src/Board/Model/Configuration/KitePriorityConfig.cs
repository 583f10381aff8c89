using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Configuration;

/// <summary>The points by which kites choose their target.</summary>
public sealed class KitePriorityConfig : Asset
{
    /// <summary>For each unfinished goal that the cell serves.</summary>
    public int TaskBonus { get; set; } = 100;

    /// <summary>For each goal that the hit would finish.</summary>
    public int CloseToCompleteBonus { get; set; } = 20;

    /// <summary>For an element that a mold is waiting for.</summary>
    public int MoldBonus { get; set; } = 50;

    /// <summary>For a stuck element that plugs a spawner or a portal's exit.</summary>
    public int PortalSpawnerBonus { get; set; } = 20;

    public OrderedDictionary<M3ElementKind, PriorityData> Elements { get; set; } = [];
    public OrderedDictionary<M3ElementBlockerKind, PriorityData> Blockers { get; set; } = [];

    public bool TryGetPriority(M3ElementKind kind, M3Color color, out int priority)
    {
        var data = Elements.GetValueOrDefault(kind);
        priority = data?.PerColors.GetValueOrDefault(color, data.Priority) ?? 0;
        return data is not null;
    }

    public bool TryGetPriority(M3ElementBlockerKind kind, out int priority)
    {
        var data = Blockers.GetValueOrDefault(kind);
        priority = data?.Priority ?? 0;
        return data is not null;
    }
}
