using System.Collections;
using Quorvel.Platform.Routines;

namespace Quorvel.Platform.Scenes;

/// <summary>A scene on its way: built on a later frame, then activated as soon as that is allowed.</summary>
public sealed class SceneLoad : Operation
{
    /// <summary>Where <see cref="Operation.Progress"/> rests while a built scene waits for activation.</summary>
    public const float BuiltProgress = 0.9f;

    internal SceneLoad(SceneDirectory directory, string name, LoadMode mode) => Begin(Load(directory, name, mode));

    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene, once it has been built.</summary>
    public Scene? Scene { get; private set; }

    private IEnumerator Load(SceneDirectory directory, string name, LoadMode mode)
    {
        try
        {
            Scene = directory.Build(name);
        }
        catch (Exception problem)
        {
            // The load keeps the error for a caller that looks, but one that does not must not leave it unsaid.
            EngineLog.Error($"The scene '{name}' could not be built: {problem}");
            throw;
        }
        Progress = BuiltProgress;
        yield return Until(() => AllowActivation);
        directory.Activate(Scene, mode);
    }
}
