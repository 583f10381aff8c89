/*
 * Sets the sort order of a view and moves its sorting groups between layers. Layer changes go
 * through ChangeSpriteLayerTo, which remembers where a group came from, and
 * ResetSortLayerToDefault uses that record to put it back. An override that writes SortingLayer
 * directly leaves nothing to restore.
 */
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views;

public partial class M3BaseView
{
    public const string BonusMergeTargetLayer = "Bonus Merge Target";

    private readonly Dictionary<ISortable, string> defaultNativeSortingGroupLayers = [];

    /// <summary>A view without one overrides the operations that sort it.</summary>
    public SortingGroup sortingGroup { get; set; } = null!;

    public int currentSortOrder { get; protected set; } = -1;

    public virtual void SetSortOrder(int order)
    {
        sortingGroup.SortingOrder = order;
        currentSortOrder = order;
    }

    public virtual bool TryChangeLayerTo(string layer)
    {
        ChangeSpriteLayerTo(sortingGroup, layer);
        return true;
    }

    public virtual void ChangeSortLayerToBoosterDamaged() => ChangeSpriteLayerToMergeTarget();

    public virtual void ChangeLayerToBonusMergeTarget() { }

    public virtual void ResetSortLayer() => ResetSortLayerToDefault();

    /// <summary>Puts each group back on the layer that it had before its first change.</summary>
    protected virtual void ResetSortLayerToDefault()
    {
        foreach (var (group, layer) in defaultNativeSortingGroupLayers)
            group.SortingLayer = layer;
        // Emptied so that the next change records the layer afresh.
        defaultNativeSortingGroupLayers.Clear();
    }

    protected void ChangeSpriteLayerTo(ISortable group, string layer)
    {
        // Must come before the write below. TryAdd keeps the first entry, so a group moved from A
        // to B and then to C still returns to A.
        defaultNativeSortingGroupLayers.TryAdd(group, group.SortingLayer);
        group.SortingLayer = layer;
    }

    protected void ChangeSpriteLayerToMergeTarget() => ChangeSpriteLayerTo(sortingGroup, BonusMergeTargetLayer);
}
