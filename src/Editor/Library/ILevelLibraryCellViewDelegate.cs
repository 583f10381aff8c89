using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Library;

/// <summary>Hears what is done to the cells of the level library; positions are screen pixels.</summary>
public interface ILevelLibraryCellViewDelegate
{
    void TryToOpenLevelAtIndex(int index);

    void TryToDeleteLevelAtInde(int index);

    bool LevelCellCanBeDragged(int index);

    void LevelCellDragStarted(int index, Vector2 pos);

    void LevelCellDragged(int index, Vector2 pos);

    void LevelCellDragFinished(int index, Vector2 pos, SceneObject? lastEnteredObject);
}
