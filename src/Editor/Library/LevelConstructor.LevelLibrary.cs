using System.Collections;
using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Threading;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Constructor;

// The level library beside the board: the pack filter, the name search, the grid of level cells, opening a level by
// double click and deleting one from the library and the disk.
public sealed partial class LevelConstructor : IDynamicGridViewDataSource, ILevelLibraryCellViewDelegate
{
    public const string LevelCellViewName = "Level Cell View";
    private const string AllLevelsOption = "All";
    private const int LibraryColumns = 2;

    public void FiltersChanged()
    {
        ReloadLevelsLibrary();
        ScrollLevelsLibraryToPos(1f);
    }

    /// <summary>Shows the list afresh from the top; it changes no filter.</summary>
    public void ClearFilters() => FiltersChanged();

    public void OnSearchFieldValueChanged() => FiltersChanged();

    public void OnAllPlanetsChanged(bool on)
    {
        if (!on)
            return;
        m_levelLinkState = LevelLinkFilterState.All;
        FiltersChanged();
    }

    public void OnFreePlanetsChanged(bool on)
    {
        if (!on)
            return;
        m_levelLinkState = LevelLinkFilterState.Free;
        FiltersChanged();
    }

    /// <summary>Filters the library again and rebuilds the grid where it was scrolled to.</summary>
    public void ReloadLevelsLibrary()
    {
        FilterLevels();
        var position = m_levelsScrollRect.OrNull()?.VerticalNormalizedPosition ?? 1f;
        if (m_levelsGridView.IsAlive())
        {
            m_levelsGridView.dataSource = this;
            m_levelsGridView.ReloadData();
        }
        ScrollLevelsLibraryToPos(position);
        if (levelsCountText.IsAlive())
            levelsCountText.Text = m_FilteredLevels.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>1 is the top of the list, 0 its bottom.</summary>
    public void ScrollLevelsLibraryToPos(float pos)
    {
        if (m_levelsScrollRect.IsAlive())
            m_levelsScrollRect.VerticalNormalizedPosition = pos;
    }

    /// <summary>The selected pack's levels, or all of them, whose names hold the search text in any case.</summary>
    public void FilterLevels()
    {
        var pack = GetSelectedLevelPack();
        var levels = pack == AllLevelsOption ? fileHelper.AllLevels : fileHelper.EnumerateLevels(pack);
        var search = (searchIF.OrNull()?.Text ?? "").Trim().ToLowerInvariant();
        m_FilteredLevels =
        [
            .. search.Length == 0
                ? levels
                : levels.Where(level =>
                    (level.levelName ?? "").ToLowerInvariant().Contains(search, StringComparison.Ordinal)
                ),
        ];
    }

    public string GetSelectedLevelPack() =>
        PacksDropdown.IsAlive() && PacksDropdown.Value >= 0 && PacksDropdown.Value < PacksDropdown.Options.Count
            ? PacksDropdown.Options[PacksDropdown.Value]
            : AllLevelsOption;

    /// <summary>Opens the level, first asking whether to save or drop the open level's unsaved changes.</summary>
    public void TryToOpenLevelAtIndex(int index)
    {
        var target = m_FilteredLevels[index];
        var open = ActiveLevel;
        if (open is not null && open.levelName == target.levelName)
            return;
        if (open is null || !open.hasUnsavedChanges)
        {
            OpenLevel(target);
            return;
        }
        ShowLevelUnsavedPanel(
            () =>
            {
                LibraryController.SharedController?.SavePressed(false);
                OpenLevel(target);
            },
            () =>
            {
                RevertLevel(open);
                OpenLevel(target);
            },
            () => { }
        );
    }

    public void TryToDeleteLevelAtInde(int index) => StartRoutine(TryToDeleteLevelAtIndex(index));

    /// <summary>Takes the level out of its pack, deletes its files and, if it was open, opens another.</summary>
    public IEnumerator TryToDeleteLevelAtIndex(int index)
    {
        ShowProgress("Deleting Level");
        var level = m_FilteredLevels[index];
        yield return new WaitTask(fileHelper.RemoveLevelAsync(level));
        TryToDeleteLevelDataNamed(level.levelName!);
        ReloadLevelsLibrary();
        if (!ReferenceEquals(level, ActiveLevel))
            yield break;
        if (m_FilteredLevels.Count > 0)
            OpenLevel(m_FilteredLevels[0]);
        else if (fileHelper.AllLevels.FirstOrDefault() is { } first)
            OpenLevel(first);
        else
            CreateNewLevel("");
    }

    /// <summary>Deletes a level's file and the thumbnails of its three tiers, where they exist.</summary>
    public void TryToDeleteLevelDataNamed(string name)
    {
        var file = Path.Combine(ConstructorConstants.LevelsDirectory, name + ConstructorLevelsManager.JsonExt);
        if (File.Exists(file))
            File.Delete(file);
        for (var tier = 1; tier <= 3; tier++)
        {
            ShowProgress($"Deleting Level Tier Image {tier}");
            var image = ConstructorConstants.TierImagePath(ConstructorConstants.LevelsImagesDirectory, name, tier);
            if (File.Exists(image))
                File.Delete(image);
        }
    }

    public M3Level? GetLevelWithHash(int hash) => fileHelper.AllLevels.FirstOrDefault(level => level.NameHash == hash);

    public int GetNumberOfItemsForGridView(DynamicGridView gridView) =>
        gridView == m_levelsGridView ? m_FilteredLevels.Count : 0;

    public int GetColumnCountForGridView(DynamicGridView gridView) => gridView == m_levelsGridView ? LibraryColumns : 1;

    public Vector2 GetSizeForCellInGridView(DynamicGridView gridView) =>
        gridView == m_levelsGridView ? m_levelCellViewTemplate.Object.Get<UIRect>()!.Size : Vector2.Zero;

    public Component? GetCellForIndexInGridView(DynamicGridView gridView, int index)
    {
        if (gridView != m_levelsGridView)
            return null;
        // A pool that was not given the template by name learns it from the template itself.
        var cell = Pool.TrySpawn<LevelLibraryCellView>(LevelCellViewName, out var named)
            ? named
            : Pool.Spawn(m_levelCellViewTemplate);
        cell.Object.SetActive(true);
        var level = m_FilteredLevels[index];
        cell.levelCellDelegate = this;
        cell.index = index;
        cell.levelNameText.Text = level.levelName ?? "";
        cell.levelImage.Sprite = level.firstTier.image;
        return cell;
    }

    public void OnCellRemoved(DynamicGridView gridView, Component cell)
    {
        if (gridView == m_levelsGridView)
            Pool.Despawn(cell);
    }

    public bool LevelCellCanBeDragged(int index) => LibraryController.SharedController?.LevelCanBeDragged() == true;

    public void LevelCellDragStarted(int index, Vector2 pos)
    {
        if (m_levelDragTemplate is not { } template)
            return;
        m_draggedLevel = m_FilteredLevels[index];
        m_draggedLevelImage = template.Instantiate(MainCanvas.Object);
        if (m_draggedLevelImage.Object.Get<Image>() is { } image)
            image.Sprite = m_draggedLevel.firstTier.image;
        LevelCellDragged(index, pos);
    }

    public void LevelCellDragged(int index, Vector2 pos)
    {
        if (m_draggedLevelImage is not { } image)
            return;
        var half = image.Width / 2f;
        image.Object.Position = new Vector3(pos.X + half, pos.Y - half, 0f);
    }

    public void LevelCellDragFinished(int index, Vector2 pos, SceneObject? lastEnteredObject)
    {
        m_draggedLevelImage?.Object.Destroy();
        (m_draggedLevelImage, m_draggedLevel) = (null, null);
    }

    private static void ShowProgress(string text) => LibraryController.SharedController?.ShowSaveLoadInfoText(text);
}
