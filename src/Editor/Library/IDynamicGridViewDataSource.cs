using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Library;

/// <summary>What a <see cref="DynamicGridView"/> shows: how many cells, in how many columns, of what size, and each cell.</summary>
public interface IDynamicGridViewDataSource
{
    int GetNumberOfItemsForGridView(DynamicGridView gridView);

    int GetColumnCountForGridView(DynamicGridView gridView);

    Vector2 GetSizeForCellInGridView(DynamicGridView gridView);

    Component? GetCellForIndexInGridView(DynamicGridView gridView, int index);

    void OnCellRemoved(DynamicGridView gridView, Component cell);
}
