using Quorvel.Platform.Scenes;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Shows or hides an object of the loaded scenes, found by its path of names from a root.</summary>
public sealed class ToggleSceneObject : StoryBaseNode
{
    public enum ToggleAction
    {
        Enable,
        Disable,
    }

    public ToggleAction Action { get; init; }

    /// <summary>Names separated by "/", the first of a root object.</summary>
    public required string Path { get; init; }

    public override string Name => "Toggle Object";

    protected override bool ProcessStoryNode()
    {
        if (Find(Path) is not { } target)
        {
            Log.Error("Failed to find object with given path " + Path);
            return false;
        }
        target.SetActive(Action == ToggleAction.Enable);
        return true;
    }

    // The first of a name is taken, in the order in which the scenes were loaded.
    private static SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        var found = Stage.Scenes.SelectMany(scene => scene.Roots).FirstOrDefault(root => root.Name == parts[0]);
        foreach (var part in parts.Skip(1))
            found = found?.Children.FirstOrDefault(child => child.Name == part);
        return found;
    }
}
