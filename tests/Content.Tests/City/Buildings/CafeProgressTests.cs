/*
 * Checks, for both metas, that finishing the café's rubble moves its progress from 0 of 4 to 1 of
 * 4, and that only the old meta's flow carries dialogues.
 */
using Zentor.Content.City;
using Zentor.Content.City.Interactions;
using Zentor.Content.Tests.UI;
using Zentor.PlayerData.Worlds;

namespace Zentor.Content.Tests.City.Buildings;

public sealed class CafeProgressTests
{
    [Theory]
    [InlineData(MetaVersion.New)]
    [InlineData(MetaVersion.Old)]
    public void TheCafesBarCountsEachOfItsFourObjectsOnce(MetaVersion meta)
    {
        using var ui = new UIGame(newMeta: meta == MetaVersion.New);
        var cafe = CityConfigs.For(meta).MainFlowBuildings[0];
        var world = new World();
        Assert.Equal((0, 4), cafe.CalculateEntities(world));

        // Each meta reads its own record: the new one counts an object with an acquired content
        // index, the old one an entity whose current stage has reached its total, here 2 of 2.
        if (meta == MetaVersion.New)
            world.Objects[CafeObjects.Rubble] = new InteractiveObjectState { AcquiredContentIndices = [0] };
        else
            world.Entities[CafeObjects.Rubble] = new InteractiveEntityState { TotalStages = 2, CurrentStage = 2 };

        Assert.Equal((1, 4), cafe.CalculateEntities(world));

        // The new meta's story speaks for itself: the old meta's talk of half-cleared rubble must not join it.
        var talks = cafe.EntitiesFlow!.Entities.Any(entry =>
            entry.StageDialogues.Any(dialogue => dialogue is not null) || entry.CompletionDialogue is not null
        );
        // This holds both ways: the old meta must have at least one dialogue.
        Assert.Equal(meta == MetaVersion.Old, talks);
    }
}
