namespace Zentor.Board.Model.Goals;

/// <summary>A quest of the meta game that counts what happens in a level.</summary>
public sealed class Quest
{
    public QuestKind kind = QuestKind.None;
    public M3Color color;
    public int currentCount;
    public int targetCount;
    public bool needToGiveCoins;

    public Quest() { }

    /// <summary>The same quest, counted from nothing: a level counts only what happens in it.</summary>
    public Quest(Quest quest) => (kind, color, targetCount) = (quest.kind, quest.color, quest.targetCount);

    public bool Finished => currentCount >= targetCount;

    public bool IsValid => kind != QuestKind.None && targetCount > 0;
}
