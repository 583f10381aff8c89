using Zentor.Board.Model.Levels;

namespace Zentor.Editor.Constructor;

// The level editor's opening of levels, its name prompt and its unsaved-changes question, here so that the library
// list can call them before they are written. They answer as an editor with no level open: nothing opens, and the
// question is never asked.
public sealed partial class LevelConstructor
{
    public void OpenLevel(M3Level lvl) { }

    public void RevertLevel(M3Level lvl) { }

    public void CreateNewLevel(string error) { }

    public void ShowLevelUnsavedPanel(Action onYes, Action onNo, Action onCancel) { }
}
