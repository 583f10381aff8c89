/*
 * Checks what happens to granted items and to the counters shown while a reward is held back.
 * Consume offers a pack to the profile and to components in the scene, then tells the scene's
 * handlers what was taken. Stashes leave the profile alone and lower only the displayed values,
 * until Unstash gives the amount back. MatchHost plays the scene's part in the first test, as both
 * a consumer and a listener.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;

namespace Zentor.Tests.PlayerData;

public sealed class GrantingTests
{
    [Fact]
    public void APackGoesToTheProfileAndTheSceneAndIsSavedOnce() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var host = SceneObject.Create("match").Add<MatchHost>();
            var saves = 0;
            ProfileManager.Instance.ProfileSaved += _ => saves++;

            Item[] items =
            [
                new(ItemType.Coins, 250),
                new(ItemType.BombBonus, 1),
                new(ItemType.Moves, 5),
                new(ItemType.ShuffleBooster, 2),
            ];
            // The whole pack costs one save, although several of its items are taken.
            ItemsManager.Instance.Consume(items, ConsumptionContext.Tablet);

            Assert.Equal(
                (250, 2, 1),
                (Launch.Profile.Coins, Launch.Profile.GetBoosterCount(M3BoosterKind.Shuffle), saves)
            );
            // Moves is heard although the host itself consumed it, while BombBonus, which nobody
            // took, is logged and not announced.
            Assert.Equal([ItemType.Coins, ItemType.Moves, ItemType.ShuffleBooster], host.Heard);
            Assert.True(game.Log.Contains("Failed to find consumer for BombBonus (1)"));
        });

    [Fact]
    public void StashesHoldTheCountersBackUntilTheyAreReleased() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            // Gives stage 1 a capacity of 50 and stage 2 one of 60, which the step back over a
            // stage below depends on.
            PlayerDataPorts.HappinessCapacityForStage = stage => 40 + stage * 10;
            Launch.Profile.Coins = 1000;
            Launch.Profile.Happymeter = new HappymeterState { Score = 10, Stage = 2 };

            var first = GameResources.Stash(new ResourceStash { Coins = 300, HappymeterScore = 30 });
            GameResources.Stash([new(ItemType.Coins, 200), new(ItemType.InfinityLives, 60)]);
            // Coins show 1000 - 300 - 200 = 500. The happymeter has 10 points in stage 2, so
            // holding back 30 uses those up and takes 20 more from stage 1's 50, which leaves 30
            // in stage 1.
            Assert.Equal((500, 30, 1), Shown());
            Assert.Equal(default, GameResources.InfinityLivesEndTime);

            Assert.True(GameResources.Unstash(first));
            // A stash can be released once; the second try returns false and adds nothing. The
            // other stash still holds its 200, hence 800 below.
            Assert.False(GameResources.Unstash(first));
            Assert.Equal((800, 10, 2), Shown());

            static (int, int, int) Shown() =>
                (
                    GameResources.CoinsDisplayValue,
                    GameResources.HappymeterScoreDisplayValue,
                    GameResources.HappymeterStageDisplayValue
                );
        });

    private sealed class MatchHost : Component, IItemConsumer, IItemConsumedHandler
    {
        public List<ItemType> Heard { get; } = [];

        public bool TryConsumeItem(Item item, ConsumptionContext context) => item.Type == ItemType.Moves;

        public void OnItemConsumed(Item item) => Heard.Add(item.Type);
    }
}
