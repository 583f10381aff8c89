/*
 * Turns component callbacks into text that tests can compare: each override passes its word to
 * Note, which puts the object's current name before it and hands the result to Write.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Scenes;

/// <summary>Writes each of its callbacks into a shared journal.</summary>
public class Probe : Component
{
    public Action<string> Write { get; set; } = _ => { };

    /// <summary>
    /// Write is set before the component is added, since adding may call create and enable
    /// immediately.
    /// </summary>
    public static Probe On(SceneObject owner, List<string> journal) => owner.Add(new Probe { Write = journal.Add });

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedUpdate() => Note("fixed");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string what) => Write($"{Object.Name}.{what}");
}
