using Range = Quorvel.Utilities.Range;

namespace Zentor.Board.Views.Animation;

/// <summary>A start point and a speed that are drawn anew each time a state is played, so that pieces do not move in step.</summary>
/// <param name="Name">The state that it applies to.</param>
/// <param name="StartTimeFactor">The start, as a fraction of the state's length.</param>
/// <param name="Speed">A speed of 0 freezes the state.</param>
public sealed record EditorStateSettings(string Name, Range StartTimeFactor, Range Speed);
