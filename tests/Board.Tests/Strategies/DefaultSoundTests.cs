/*
 * Checks which clip names the default sound manager picks, using a SoundRecorder that lists them
 * instead of playing them.
 */
namespace Zentor.Board.Tests.Strategies;

public sealed class DefaultSoundTests
{
    [Fact]
    public void AClipIsNamedByKindAndEventAndAKindWithoutAPrefixIsSilent()
    {
        var sounds = new SoundRecorder();

        // Five calls leave three clips: the kite's and the vine's destruction add nothing to the
        // list.
        sounds.PlayElementDamagedSound(M3ElementKind.FreezerFiller);
        sounds.PlayElementDestroySound(M3ElementKind.Kite);
        sounds.PlayCellBlockerDamagedSound(M3CellBlockerKind.Snow);
        sounds.PlayElementBlockerInteractionSound(M3ElementBlockerKind.Ice);
        sounds.PlayElementBlockerDestroySound(M3ElementBlockerKind.Vine);

        Assert.Equal(["freezer_damaged", "cell_blocker_snow_broken", "elem_blocker_ice_interaction"], sounds.Played);
    }

    [Theory]
    [InlineData(M3ElementBlockerKind.Chain, M3ElementKind.Marble, "elem_blocker_chain_drop")]
    [InlineData(M3ElementBlockerKind.Ice, M3ElementKind.Marble, "marble_drop")]
    [InlineData(M3ElementBlockerKind.Ice, M3ElementKind.Trash, "drop")]
    [InlineData(M3ElementBlockerKind.Vine, M3ElementKind.Cherry, "drop")]
    public void ADropPlaysTheMostSpecificClipThatExists(M3ElementBlockerKind blocker, M3ElementKind kind, string clip)
    {
        // Only these two clips exist. The search goes from the blocker's clip to the kind's and
        // ends at the plain "drop", which is played although it is not among them: ice on a marble
        // has no clip of its own and falls back to "marble_drop".
        var sounds = new SoundRecorder("elem_blocker_chain_drop", "marble_drop");

        sounds.PlayDropSound(blocker, kind, slide: false);

        Assert.Equal([clip], sounds.Played);
    }
}
