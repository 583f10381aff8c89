using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Elements;

namespace Zentor.LiveOps.Events;

/// <summary>Counts what a level collects for the daily task.</summary>
/// <remarks>Dormant: no task runs yet, so it counts nothing.</remarks>
public sealed class HelpingHandMatchManager : Component
{
    /// <summary>The points of this level, which count only once it is won.</summary>
    public int StagingScore { get; set; }
    public int ShownScore { get; private set; }

    public int GetScoreToShow() => Math.Max(0, StagingScore - ShownScore);

    public void OnScoreShown(int value) => ShownScore += value;

    public Vector3 GetScorePosition() => Vector3.Zero;

    public string? GetScoreIcon() => null;

    public void SetLastMatchPosition(Vector3 position, IEnumerable<M3Element> elements) { }

    public void SetLastElementDestroyPosition(Vector3 position, M3Element element) { }

    public void OnMatch(IEnumerable<M3Element> elements) { }

    public void OnElementDestoy(M3Element element) { }

    public void OnWin() { }
}
