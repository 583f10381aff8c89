using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Constructor;

// The tier's spawner list as the level settings panel shows it: one numbered item per spawner, the panel that edits one,
// and what adding, saving and deleting write into the tier with their undo records.
public sealed partial class LevelConstructor
{
    private IEnumerable<PaletteItem> SpawnerItems =>
        SpawnerItemContainer.OrNull()?.Object.Children.Select(child => child.Get<PaletteItem>()).OfType<PaletteItem>()
        ?? [];

    /// <summary>Opens the settings of spawner <paramref name="level"/> of the tier, on a fresh copy of it.</summary>
    public void OpenSpawnerPanel(Spawner spawner, int level)
    {
        m_cursorItem.OrNull()?.Object.SetActive(false);
        var panel = SpawnerPanel;
        panel.Close();
        panel.Object.SetActive(true);
        var icons = BoardConfigProvider?.Config?.SpawnerIconsSet ?? FallbackConfig?.SpawnerIconsSet;
        panel.Setup(spawner, level, resources, SpawnPickerPanel, icons);
        panel.Saved += saved => SpawnerPanel_Saved(spawner, saved, level);
        panel.Deleted += RemoveSpawnerItemAction;
    }

    /// <summary>Puts the saved copy in the place of the tier's spawner, in one undo record.</summary>
    public void SpawnerPanel_Saved(Spawner oldSpawner, Spawner newSpawner, int level)
    {
        if (m_curTier is not { } tier)
            return;
        // An undo since the panel opened may have moved the spawner to another number (a deletion closes the panel),
        // or put back the version of it that an earlier save replaced, in the same place.
        if (tier.Spawners.IndexOf(oldSpawner) is var at and >= 0)
            level = at + 1;
        if (level < 1 || level > tier.Spawners.Count)
            return;
        var replaced = tier.Spawners[level - 1];
        tier.Spawners[level - 1] = newSpawner;
        UpdateSpawnerCells(level);
        StartUndoRecord();
        OnSpawnerChanged(replaced, level);
        CommitUndoRecord();
    }

    /// <summary>Redraws the cells of one spawner, whose hopper shows the icon its settings chose.</summary>
    internal void UpdateSpawnerCells(int level)
    {
        if (m_curTier is not { } tier)
            return;
        foreach (var cell in tier.cells)
            if (cell is { hasSpawner: true } && cell.spawnerLevel == level)
                UpdateVisualForCell(cell, false, false);
    }

    /// <summary>Appends an empty spawner to the tier, with its numbered item, in one undo record.</summary>
    public void CreateSpawnerItemAction()
    {
        if (m_curTier is not { } tier)
            return;
        var spawner = Spawner.CreateEmpty();
        tier.Spawners.Add(spawner);
        var number = tier.Spawners.Count;
        CreateSpawnerItemView(spawner, number);
        StartUndoRecord();
        OnSpawnerItemAdded(number);
        CommitUndoRecord();
    }

    /// <summary>Makes the numbered item of spawner <paramref name="level"/>; the items after it move one number up.</summary>
    public void CreateSpawnerItemView(Spawner spawner, int level)
    {
        if (SpawnerItemTemplate.OrNull() is not { } template || SpawnerItemContainer.OrNull() is not { } container)
            return;
        var item = template.Instantiate(container.Object);
        item.kind = PaletteItemKind.Spawner;
        item.itemDelegate = this;
        item.ChangeSpawnerTo(level);
        item.Object.SiblingIndex = level - 1;
        foreach (var later in SpawnerItems.Skip(level))
            later.ChangeSpawnerTo(later.spawnerLevel + 1);
        FollowSpawnerTool();
        UpdateSpawnerHint();
    }

    /// <summary>Puts a removed spawner back at its number, as undo does.</summary>
    public void CreateSpawnerItem(Spawner spawner, int level)
    {
        if (m_curTier is not { } tier)
            return;
        tier.Spawners.Insert(Math.Clamp(level - 1, 0, tier.Spawners.Count), spawner);
        CreateSpawnerItemView(spawner, level);
    }

    /// <summary>
    /// Deletes a spawner: its cells become bare spawner cells, the cells of later spawners move one number down, and
    /// one undo record takes it all back.
    /// </summary>
    public void RemoveSpawnerItemAction(Spawner deletedSpawner)
    {
        if (m_curTier is not { } tier || tier.Spawners.IndexOf(deletedSpawner) is not (>= 0 and var index))
            return;
        var number = index + 1;
        RemoveSpawnerItem(number);
        StartUndoRecord();
        for (var row = 0; row < tier.MaxRowCount; row++)
        {
            for (var col = 0; col < tier.MaxColCount; col++)
            {
                if (tier.cells[row, col] is not { hasSpawner: true } cell || cell.spawnerLevel < number)
                    continue;
                CreateSpawnerAt(row, col, cell.spawnerLevel == number ? 0 : cell.spawnerLevel - 1, false);
            }
        }
        OnSpawnerItemRemoved(deletedSpawner, number);
        CommitUndoRecord();
    }

    /// <summary>Takes spawner <paramref name="level"/> out of the tier's list, and its item; later items move down.</summary>
    public void RemoveSpawnerItem(int level)
    {
        if (m_curTier is not { } tier || level < 1 || level > tier.Spawners.Count)
            return;
        var removed = tier.Spawners[level - 1];
        tier.Spawners.RemoveAt(level - 1);
        var items = SpawnerItems.ToList();
        if (level - 1 < items.Count)
        {
            // The tool that placed this spawner's cells goes with its item, and so do its open settings.
            if (m_selectedPaletteItem == items[level - 1])
                PaletteItemUnselected();
            items[level - 1].Object.Destroy();
        }
        if (SpawnerPanel.OrNull() is { originalSpawner: { } edited } panel && edited == removed)
            panel.Close();
        foreach (var later in items.Skip(level))
            later.ChangeSpawnerTo(later.spawnerLevel - 1);
        FollowSpawnerTool();
        UpdateSpawnerHint();
    }

    // A spawner tool places cells of its item's number, which moves when a spawner before it comes or goes.
    private void FollowSpawnerTool()
    {
        if (
            m_selectedPaletteItem is { kind: PaletteItemKind.Spawner } selected
            && m_cursorItem.OrNull() is { kind: PaletteItemKind.Spawner } cursor
            && cursor.spawnerLevel != selected.spawnerLevel
        )
            cursor.ChangeSpawnerTo(selected.spawnerLevel);
    }

    // The hint under the spawner items shows while the tier has any.
    private void UpdateSpawnerHint() => SpawnerHint?.SetActive(m_curTier is { Spawners.Count: > 0 });
}
