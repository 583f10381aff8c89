using System.Collections;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The editor scene's one controller: loads and saves the library through the level constructor, shows the save/load,
/// export/import and error panels, switches the screen between editing and play-testing and turns keys into actions.
/// </summary>
public sealed partial class LibraryController : Component
{
    public enum ConstructorState
    {
        None = -1,
        Level = 0,
    }

    internal static LibraryController? m_sharedController;

    public LevelConstructor levelConstructor = null!;
    internal ConstructorState m_constructorState = ConstructorState.None;
    public SceneObject playButtonObject = null!;
    public SceneObject saveButtonObject = null!;
    public bool canSave = true;
    public SceneObject saveLoadPanel = null!;
    public SceneObject saveLabel = null!;
    public SceneObject loadLabel = null!;
    public UIRect saveLoadIndicator = null!;
    public float saveLoadRotateDuration = 3f;
    public Label saveLoadInfoText = null!;
    public SceneObject exportImportPanel = null!;
    public SceneObject exportLabel = null!;
    public SceneObject importLabel = null!;
    public UIRect exportImportIndicator = null!;
    public float exportImportRotateDuration = 3f;
    public Label exportImportInfoText = null!;
    public SceneObject errorPanel = null!;
    public Label errorInfoText = null!;
    public SceneObject ConstructorGUI = null!;
    public bool libraryLoaded;

    /// <summary>The registered controller of the editor scene; none outside it.</summary>
    public static LibraryController? SharedController => m_sharedController;

    /// <summary>The level constructor of the registered controller.</summary>
    public static LevelConstructor? SharedLevelConstructor => m_sharedController?.levelConstructor;

    public MatchUIBase? ui => MatchDependencies.UI;

    public MatchManagerBase? manager => MatchDependencies.Manager;

    public IEnumerator StartLibraryController() => throw new NotImplementedException();

    public IEnumerator LoadLibrary() => throw new NotImplementedException();

    public IEnumerator SaveLibrary(bool forceLevelConstructor) => throw new NotImplementedException();

    public void SavePressed(bool forceLevelConstructor) => throw new NotImplementedException();

    public void PlayPressed() => throw new NotImplementedException();

    public void PlayLevel() => throw new NotImplementedException();

    public void StopLevel(bool sync) => throw new NotImplementedException();

    public void ChangeUIForGameplay(bool started, bool forceOnBorders, bool ignoreGUI) =>
        throw new NotImplementedException();

    public void LevelOpened() => throw new NotImplementedException();

    public void GoToConstructor(ConstructorState state) => throw new NotImplementedException();

    public void GoToLevelConstructor() => throw new NotImplementedException();

    public void ActivateConstructorGUI() => throw new NotImplementedException();

    public void DeactivateConstructorGUI() => throw new NotImplementedException();

    public void BroadcastMessageToModules(string message) => throw new NotImplementedException();

    public void ShowSaveLoadPanel(bool forSave) => throw new NotImplementedException();

    public void HideSaveLoadPanel() => throw new NotImplementedException();

    public void ShowSaveLoadInfoText(string text) => throw new NotImplementedException();

    public void ShowExportImportPanel(bool forExport) => throw new NotImplementedException();

    public void HideExportImportPanel() => throw new NotImplementedException();

    public void ShowExportImportInfoText(string text) => throw new NotImplementedException();

    public void ShowErrorWithInfoText(string text) => throw new NotImplementedException();

    public void CloseErrorPressed() => throw new NotImplementedException();

    public bool LevelCanBeDragged() => throw new NotImplementedException();

    public bool HandleInput() => throw new NotImplementedException();
}
