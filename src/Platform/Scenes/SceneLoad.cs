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
        Scene = directory.Build(name);
        Progress = BuiltProgress;
        yield return Until(() => AllowActivation);
        directory.Activate(Scene, mode);
    }
}
