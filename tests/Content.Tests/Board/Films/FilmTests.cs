namespace Zentor.Content.Tests.Board.Films;

public sealed class FilmTests
{
    public static TheoryData<string> Names => [.. Scripts.All.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ItIsDrawnAndLeavesNothingBehind(string name) => Scripts.All[name]().Shoot(name);
}
