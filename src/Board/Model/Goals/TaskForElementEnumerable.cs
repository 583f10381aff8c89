/*
 * Maps an element's kind to one or two goal kinds and leaves the enumerator to drop those that the
 * tier lacks or has finished.
 */
namespace Zentor.Board.Model.Goals;

/// <summary>The unfinished goals that an element counts towards. A foreach over it allocates nothing.</summary>
public readonly struct TaskForElementEnumerable(IReadOnlyDictionary<M3TaskKind, M3Task> tasks, M3Element element)
{
    public TaskForElementEnumerator GetEnumerator() =>
        element.kind switch
        {
            M3ElementKind.GoldGround => new(tasks, M3TaskKind.Gold, M3TaskKind.Ground),
            M3ElementKind.Marble => new(tasks, MarbleGoal()),
            _ => new(tasks, element.kind.ToTaskKind()),
        };

    public bool Any() => GetEnumerator().MoveNext();

    private M3TaskKind MarbleGoal()
    {
        // This goal takes precedence over the marble's colour goals.
        if (element.Modifiers.ContainsKey(M3ModifierKind.ColorChanger) && tasks.ContainsKey(M3TaskKind.ColorChanger))
            return M3TaskKind.ColorChanger;

        // Needs the marble goal kinds to have consecutive numbers. The first one of the element's
        // colour is chosen even when it is finished.
        for (var kind = M3TaskKind.MarbleOne; kind <= M3TaskKind.MarbleThree; kind++)
        {
            if (tasks.TryGetValue(kind, out var task) && task.color == element.color)
                return kind;
        }
        return M3TaskKind.None;
    }
}
