using Quorvel.Platform.Scenes;

namespace Quorvel.Utilities;

/// <summary>Questions about the loaded scenes.</summary>
public static class SceneManagerExtensions
{
    public static bool InHierarchy(string name) => Stage.FindScene(name) is not null;
}
