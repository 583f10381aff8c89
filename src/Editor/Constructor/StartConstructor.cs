using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Editor.Library;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The editor scene's entry: puts the board into level-designer mode, loads the editor's configuration, opens the match
/// scene beside the editor for play-tests, and starts the library controller.
/// </summary>
public sealed class StartConstructor : Component
{
    public LibraryController LibraryController = null!;

    protected override void OnCreate()
    {
        MatchSettings.Instance.IsGame = false;
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        yield return MatchDependencies.LoadAsync();
        yield return ConstructorConfig.LoadAsync();
        if (MatchDependencies.Instance is { } dependencies)
            Stage.LoadAsync(dependencies.MatchSceneName, LoadMode.Additive);
        yield return LibraryController.StartLibraryController();
    }
}
