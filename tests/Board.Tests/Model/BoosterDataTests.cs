/*
 * Reads boosters from short JSON texts and checks what is kept and what is refused. Each test goes
 * through Read, which deserializes the text into a model and fills an M3BoosterData from it.
 */
using Zentor.Board.Model.Sources;

namespace Zentor.Board.Tests.Model;

public sealed class BoosterDataTests
{
    [Fact]
    public void ABoosterIsChargedOnlyByTheElementsThatItLists()
    {
        var booster = Read(
            """
            {"name":"reverseTurn","charge":"m3Destroy","chargeCapacity":5000000000,"price":7,
             "chargeTargets":[{"type":"elem","kind":20,"value":3},{"type":"cell","kind":2,"value":1}]}
            """
        );

        // The capacity of five billion does not fit in an int, so the value must stay 64 bits wide
        // all the way from the JSON.
        Assert.Equal(
            (M3BoosterKind.ReverseTurn, 5_000_000_000, 7),
            (booster.kind, booster.chargeCapacity, booster.price)
        );
        // Only the "elem" entry becomes an element target; the "cell" entry is left out.
        Assert.Equal([new(M3ElementKind.Box, 3)], booster.chargeElementTargets.ToList());
    }

    [Fact]
    public void OnlyABoosterThatChargesOverTimeNeedsNoTargets()
    {
        Assert.True(Read("""{"charge":"timer"}""").chargingByTimer);
        Assert.Throws<InvalidDataException>(() => Read("""{"charge":"m3Destroy"}"""));
    }

    private static M3BoosterData Read(string json)
    {
        var booster = new M3BoosterData();
        booster.Fill(LevelsUtils.Deserialize<M3BoosterDataModel>(json));
        return booster;
    }
}
