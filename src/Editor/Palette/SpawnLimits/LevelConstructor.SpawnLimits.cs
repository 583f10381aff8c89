using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Palette.SpawnLimits;

namespace Zentor.Editor.Constructor;

// The tier's spawn limits as rows of the level settings panel: every edit of a row goes into the tier at once, as one
// undo record.
public sealed partial class LevelConstructor
{
    /// <summary>Adds an unassigned limit, unless one is waiting for its kind already.</summary>
    public void CreateLimitItemAction()
    {
        if (m_curTier is not { } tier || tier.SpawnLimits.ContainsKey(M3SpawnKind.None))
            return;
        var limit = new SpawnLimit
        {
            Kind = M3SpawnKind.None,
            FieldMin = 0,
            FieldMax = SpawnLimit.Unbounded,
            Limit = SpawnLimit.Unbounded,
        };
        CreateSpawnLimitItemView(limit);
        tier.SpawnLimits[limit.Kind] = limit;
        StartUndoRecord();
        SpawnLimitAdded(limit);
        CommitUndoRecord();
    }

    public void CreateSpawnLimitItemView(SpawnLimit spawnLimit)
    {
        if (SpawnLimitTemplate.OrNull() is not { } template || SpawnLimitItemContainter.OrNull() is not { } container)
            return;
        var row = template.Instantiate(container.Object);
        row.Setup(spawnLimit, resources);
        row.Changed += SpawnLimit_Cell_Changed;
        row.Clicked += _ => SpawnLimitPickerPanel.Open(row, m_curTier);
        row.Deleted += _ => RemoveSpawnLimitItemAction(row.SpawnLimit);
    }

    public void RemoveSpawnLimitItemAction(SpawnLimit spawnLimit)
    {
        RemoveSpawnLimitItem(spawnLimit.Kind);
        StartUndoRecord();
        SpawnLimitRemoved(spawnLimit);
        CommitUndoRecord();
    }

    /// <summary>Takes the tier's limit of a kind away, with the first row that shows that kind.</summary>
    public void RemoveSpawnLimitItem(M3SpawnKind kind)
    {
        if (GetSpawnLimitItemCell(kind) is { } row)
        {
            // A picker left open for the row would give its next choice to a limit that is gone.
            if (SpawnLimitPickerPanel.OrNull()?.currentCell == row)
                SpawnLimitPickerPanel.Close();
            row.Object.Destroy();
        }
        m_curTier?.SpawnLimits.Remove(kind);
    }

    public SpawnLimitItemCell? GetSpawnLimitItemCell(M3SpawnKind kind) =>
        SpawnLimitItemContainter
            .OrNull()
            ?.Object.Children.Select(child => child.Get<SpawnLimitItemCell>())
            .FirstOrDefault(row => row.IsAlive() && row.SpawnLimit.Kind == kind);

    /// <summary>Puts a removed limit back, with its row.</summary>
    public void CreateSpawnLimitItem(SpawnLimit spawnLimit)
    {
        CreateSpawnLimitItemView(spawnLimit);
        m_curTier?.SpawnLimits[spawnLimit.Kind] = spawnLimit;
    }

    /// <summary>Shows a limit that undo put back on the row of <paramref name="kind"/>.</summary>
    public void SetupSpawnLimitItemCell(M3SpawnKind kind, SpawnLimit spawnLimit) =>
        GetSpawnLimitItemCell(kind)?.Setup(spawnLimit, resources);

    /// <summary>Writes a row's edit: the tier's entry moves to the edited kind and takes the edited values.</summary>
    public void SpawnLimit_Cell_Changed(SpawnLimit original, SpawnLimit edited)
    {
        if (m_curTier is not { } tier)
            return;
        StartUndoRecord();
        SpawnLimitChanged(original.Clone(), edited.Kind);
        CommitUndoRecord();
        tier.SpawnLimits.Remove(original.Kind);
        tier.SpawnLimits[edited.Kind] = edited.Clone();
        (original.Kind, original.FieldMin, original.FieldMax, original.Limit) = (
            edited.Kind,
            edited.FieldMin,
            edited.FieldMax,
            edited.Limit
        );
    }
}
