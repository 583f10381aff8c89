using Quorvel.Saves;
using Quorvel.Services;

namespace Zentor.PlayerData.Levels;

/// <summary>Owns the game's state outside the profile: the part that is saved and the part that is not.</summary>
public sealed class StateManager : SingletonBase<StateManager>
{
    private readonly SaveFile<PersistentState> _file = new(Path.Combine(UserDataFiles.Folder, "state"));

    private StateManager() => ReloadPersistentState();

    public static RuntimeState Runtime => Instance.RuntimeState;

    public static PersistentState Persistent => Instance.PersistentState;

    public RuntimeState RuntimeState { get; private set; } = new();

    public PersistentState PersistentState => _file.Instance!;

    public static void Save() => Instance.SavePersistentState();

    public void SavePersistentState() => _file.Save();

    /// <summary>Takes the state's contents now and has them written on the saves' writer.</summary>
    /// <returns>The writer's mark that tells when the state is written.</returns>
    public static long SaveInBackground() => Instance._file.SaveInBackground();

    public void ReloadPersistentState()
    {
        if (!_file.Load())
            _file.Replace(new PersistentState(), raiseEvent: false);
    }

    public void Reset()
    {
        _file.Remove();
        _file.StartOver(new PersistentState());
        RuntimeState = new RuntimeState();
    }
}
