namespace Quorvel.DebugMenu.Model;

/// <summary>One page of the debug menu.</summary>
public sealed class TabModel(string name, int priority)
{
    public const string MainGroupName = "Main";
    public const int MainGroupPriority = 100000;

    public string Name { get; } = name;
    public int Priority { get; } = priority;

    /// <summary>In creation order; the view shows higher priorities first.</summary>
    public List<GroupModel> Groups { get; } = [];

    /// <summary>The group of that name, or the main group for null. The priority counts only when the group is new.</summary>
    public GroupModel GetOrCreateGroup(string? name = null, int priority = 0)
    {
        name ??= MainGroupName;
        if (Groups.Find(group => group.Name == name) is { } existing)
            return existing;

        Groups.Add(new GroupModel(name, name == MainGroupName ? MainGroupPriority : priority));
        return Groups[^1];
    }
}
