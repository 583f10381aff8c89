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

    public Quest(Quest quest) =>
        (kind, color, currentCount, targetCount) = (quest.kind, quest.color, quest.currentCount, quest.targetCount);

    public bool Finished => currentCount >= targetCount;

    public bool IsValid => kind != QuestKind.None && targetCount > 0;
}
