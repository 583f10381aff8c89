using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Elements;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;

namespace Zentor.LiveOps.Events;

/// <summary>Counts what a level collects for the daily task. The points count only once the level is won.</summary>
public sealed class HelpingHandMatchManager : Component
{
    private bool _active;
    private bool _collectingElements;
    private Vector3? _matchPosition;
    private Vector3? _destroyPosition;

    /// <summary>The points of this level, which count only once it is won.</summary>
    public int StagingScore { get; set; }
    public int ShownScore { get; private set; }

    private static HelpingHandTask? Task => HelpingHand.Instance.GetTask(UserDataManager.Instance.Profile.HelpingHand);

    private bool IsCounting => _active && _collectingElements && !IsTaskDone();

    protected override void OnCreate()
    {
        _active = HelpingHand.Instance.IsActive(UserDataManager.Instance.Profile.HelpingHand);
        _collectingElements = Task is { Type: HelpingHandTaskType.CollectElements };
    }

    /// <summary>A task of no colour counts nothing: only a piece of the task's own colour is collected.</summary>
    public static int CalculateScoreForActiveTask(IEnumerable<M3Element> elements) =>
        Task is { Type: HelpingHandTaskType.CollectElements } task
            ? elements.Count(element =>
                element.kind == task.ElementKind && task.Color != default && element.color == task.Color
            )
            : 0;

    public bool IsTaskDone() =>
        Task is { } task && UserDataManager.Instance.Profile.HelpingHand.Value + StagingScore >= task.Target;

    public int GetScoreToShow() => Math.Max(0, StagingScore - ShownScore);

    public void OnScoreShown(int value)
    {
        ShownScore += value;
        if (ShownScore >= StagingScore)
            (_matchPosition, _destroyPosition) = (null, null);
    }

    public Vector3 GetScorePosition() => _matchPosition ?? _destroyPosition ?? Vector3.Zero;

    public string? GetScoreIcon() => Task?.IconAsset;

    public void SetLastMatchPosition(Vector3 position, IEnumerable<M3Element> elements)
    {
        if (IsCounting && CalculateScoreForActiveTask(elements) > 0)
            _matchPosition = position;
    }

    public void SetLastElementDestroyPosition(Vector3 position, M3Element element)
    {
        if (IsCounting && CalculateScoreForActiveTask([element]) > 0)
            _destroyPosition = position;
    }

    public void OnMatch(IEnumerable<M3Element> elements) { }

    public void OnElementDestoy(M3Element element)
    {
        if (IsCounting)
            StagingScore += CalculateScoreForActiveTask([element]);
    }

    /// <summary>Banks the level's points in the record; the level's result saves the profile.</summary>
    public void OnWin()
    {
        if (!_active)
            return;
        HelpingHand.AddScore(ref UserDataManager.Instance.Profile.HelpingHand, StagingScore);
        StateManager.Runtime.LastLevelHelpingHandScore = StagingScore;
        (StagingScore, ShownScore) = (0, 0);
    }
}
