/*
 * Passes the listed members of a freshly deserialized profile through SavedValue; the serializer
 * calls Mend itself through the OnDeserialized attribute, so a profile built in code does not go
 * through it.
 */
using System.Runtime.Serialization;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    private const int MostHappiness = 1_000_000;

    // One impossible member must not cost the player the rest, nor stop every start from now on.
    [OnDeserialized]
    private void Mend(StreamingContext context)
    {
        Version = SavedValue.Count(Version);
        LevelCounter = SavedValue.Count(LevelCounter);
        Coins = SavedValue.Count(Coins);
        Crystals = SavedValue.Count(Crystals);
        // HasMaxLives tests for equality, so a count above MaxLives would not be seen as full.
        Lives = SavedValue.Count(Lives, MaxLives);
        Boosters = SavedValue.Counts(Boosters);
        PreLevelBoosters = SavedValue.Counts(PreLevelBoosters);
        // Happymeter is a struct held in a field, which is why its members can be assigned in
        // place; a property would not allow it.
        Happymeter.Score = SavedValue.Count(Happymeter.Score, MostHappiness);
        Happymeter.Stage = SavedValue.Count(Happymeter.Stage, MostHappiness);
        LifeRestoreTimerStarted = SavedValue.Moment(LifeRestoreTimerStarted);
        InfinityLivesEndsTime = SavedValue.Moment(InfinityLivesEndsTime);
        ShownDialogs = SavedValue.Present(ShownDialogs);
        ShownTutorials = SavedValue.Present(ShownTutorials);
        RegisteredABTests = SavedValue.Present(RegisteredABTests);
        Journal = SavedValue.Present(Journal);
    }
}
