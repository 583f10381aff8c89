/*
 * Plays the films named in InTheDocs, looked up by name in Scripts.All; FilmTests takes the films
 * that this list leaves out.
 */
namespace Zentor.Content.Tests.Board.Films;

/// <summary>Draws the strips of docs/board-motion.md.</summary>
public sealed class FilmLookTests
{
    public static readonly string[] InTheDocs = ["intro", "merge", "kite", "spring-bomb", "lightning-spring"];

    public static TheoryData<string> Names => [.. InTheDocs];

    [Theory]
    [MemberData(nameof(Names))]
    public void ItIsDrawnAndLeavesNothingBehind(string name) => Scripts.All[name]().Shoot(name);
}
