/*
 * Exercises the popups that hand items to the player or show coins being spent, chiefly by
 * comparing the totals on display with those in the profile. Each test runs inside Isolated.Run,
 * builds the city HUD through InCity, and moves time on with Step, StepFor or StepUntil. Grant
 * puts the full amounts into the profile before a popup opens, so what Shown lacks is what the
 * popup still holds back. Those amounts are released as flights land, when the popup is left
 * early, or at the claim if no dispatcher exists.
 */
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.Match;
using Zentor.Content.UI.Hud;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Rewards;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud.Counters;
using Zentor.UI.Rewards;

namespace Zentor.Content.Tests.UI;

public sealed class RewardPopupTests
{
    /// <summary>
    /// Reads the display values rather than the profile, so a gap between the two means that part
    /// of a reward is still held back.
    /// </summary>
    private static (int Coins, int Crystals) Shown =>
        (GameResources.CoinsDisplayValue, GameResources.CrystalsDisplayValue);

    [Fact]
    public void TheCountersRiseOnlyAsTheFlightsLand() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var popup = ui.Controller.ShowPopup("auto_reward", Grant(coins: 500, crystals: 50));
            // Taken straight after ShowPopup with no step between, so the expected first value of
            // (0, 0) shows that the amounts are held back within that call.
            List<(int, int)> readings = [Shown];
            Assert.Equal((500, 50), (UIGame.Profile.Coins, UIGame.Profile.Crystals));

            ui.Game.StepUntil("the items take off", () => Stage.Find<FlyingObjectMotor>() is not null);
            ui.Game.StepFor(0.9f);
            ui.Game.KeepPicture("auto_reward-flying");
            Assert.Equal((0, 0), Shown);
            ui.Game.StepUntil(
                "the popup closes",
                () =>
                {
                    // The polled condition doubles as a sampler. It records before it tests the
                    // state, so the reading at closing is included too.
                    readings.Add(Shown);
                    return popup.State == PopupState.Closed;
                }
            );

            // Coins arrive in one step, crystals in parts of 16, 16, 16 and 2, which gives 16, 32,
            // 48 and 50. Distinct folds the many equal readings between landings into one.
            Assert.Equal([(0, 0), (500, 0), (500, 16), (500, 32), (500, 48), (500, 50)], readings.Distinct());
            ui.Game.StepFor(1.5f);
            // These are the HUD widgets' own counts, read after a further 1.5 seconds, not the
            // display values sampled above.
            Assert.Equal((500, 50), (Stage.Find<CoinsCounter>()!.Count, Stage.Find<CrystalsCounter>()!.Count));
        });

    [Fact]
    public void TheItemsTakeOffInTurnAndThePopupLingersAfterTheLastLanding() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            List<Item> items = [new(ItemType.Coins, 500), new(ItemType.Crystals, 50), new(ItemType.ShovelBooster, 3)];
            var popup = ui.Controller.ShowPopup("auto_reward", new PopupArgs().Add("items", items));

            ui.Game.StepUntil("the items take off", () => Stage.Find<FlyingObjectMotor>() is not null);
            // Collected once, on the first sight of a motor, so all six must exist by then even
            // though their start delays differ. The same list later tells when the last one has
            // landed.
            var motors = Stage.FindAll<FlyingObjectMotor>();
            // Three items make six flights: one for the coins, four for the crystals (16, 16, 16,
            // 2) and one for the boosters. Rounding to three decimals removes float noise, and
            // sorting makes the order of the search irrelevant.
            Assert.Equal(
                [0f, 0.05f, 0.1f, 0.15f, 0.25f, 0.35f],
                motors.Select(motor => MathF.Round(motor.StartDelay, 3)).Order()
            );

            ui.Game.StepUntil("every item has landed", () => motors.TrueForAll(motor => motor.FinishedFlying));
            var landed = Time.Now;
            // Waits only for closing to begin, so the half second measured below leaves out the
            // time that closing itself takes.
            ui.Game.StepUntil("the popup closes", () => popup.State >= PopupState.Closing);
            Assert.InRange(Time.Now - landed, 0.45, 0.55);
        });

    [Theory]
    [InlineData(ItemType.Crystals, false, true)]
    [InlineData(ItemType.Coins, true, false)]
    [InlineData(ItemType.ShovelBooster, false, false)]
    public void TheChestHoldsWhatItHandsOver(ItemType type, bool coins, bool crystals) =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            // The extra life comes along in each case and must light neither pile, so the booster
            // row expects both children to be inactive.
            List<Item> items = [new(type, 50), new(ItemType.Life, 1)];
            var popup = ui.Controller.ShowPopup("auto_reward", new PopupArgs().Add("items", items));

            ui.Game.StepFor(1f);
            ui.Game.KeepPicture($"auto_reward-chest-{type}");
            var treasure = popup.Object.Find("Body/Reward/Scenery/Container/Open Lid")!;
            Assert.Equal(
                (coins, crystals),
                (treasure.Find("Coins")!.ActiveSelf, treasure.Find("Crystals")!.ActiveSelf)
            );
        });

    /// <summary>
    /// Each row names the popup, the moment it is left, and whether a scene load or CloseAll ends
    /// it. Nothing has been counted at any of these moments, and the gift box is left unclaimed.
    /// </summary>
    [Theory]
    [InlineData("auto_reward", 0.5f, false)]
    [InlineData("auto_reward", 2.4f, true)]
    [InlineData("gift_box_reward", 2f, true)]
    [InlineData("gift_box_reward", 2f, false)]
    public void LeavingEarlyStillEndsWithFullCounters(string name, float seconds, bool withScene) =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            ui.Controller.ShowPopup(name, Grant(coins: 500, crystals: 50));
            ui.Game.StepFor(seconds);
            Assert.Equal((0, 0), Shown);

            Stage.Register("Elsewhere", _ => { });
            if (withScene)
                Stage.Load("Elsewhere");
            else
                ui.Controller.CloseAll();
            // Whichever way the popup was left, the amounts held back must be on display after two
            // steps, with no flight to wait for.
            ui.Game.Step(2);

            Assert.Equal((500, 50), Shown);
        });

    [Fact]
    public void AGiftWaitsForItsClaimAndFliesCrystalsInParts() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            // Each row lists the expected parts, and their sum is the gift. So 1 and 10 fly whole,
            // 12 splits into two sixes, 100 into four parts, and 1000 into six of 166 with the
            // last 4 on their own.
            int[][] splits =
            [
                [1],
                [10],
                [6, 6],
                [25, 25, 25, 25],
                [166, 166, 166, 166, 166, 166, 4],
            ];
            foreach (var parts in splits)
            {
                // Grant sets the profile instead of adding to it, so rounds don't accumulate: the
                // total expected at the end of each is that round's sum alone.
                var popup = ui.Open("gift_box_reward", Grant(coins: 0, crystals: parts.Sum()));
                ui.Game.StepFor(2f);
                Assert.Equal((0, 0), Shown);

                // The claim is made twice, by the button and by a direct call to its handler. The
                // parts and the final total must still be those of a single claim.
                ui.Game.Click("Claim");
                ((RewardPopup)popup).HandleClaimClicked();
                ui.Game.StepUntil("the crystals take off", () => Stage.Find<FlyingObjectMotor>() is not null);
                // There is one stash per part, sorted by Id for a stable order. An exact match
                // also shows that no stash of an earlier round is left.
                Assert.Equal(
                    parts,
                    GameResources.Stashes.OrderBy(stash => stash.Id).Select(stash => stash.Item!.Value)
                );
                ui.Game.StepFor(0.8f);
                ui.Game.KeepPicture("gift-flying");

                ui.Game.StepUntil("the popup closes", () => popup.State == PopupState.Closed);
                Assert.Equal((0, parts.Sum()), Shown);
            }
        });

    [Fact]
    public void WithoutADispatcherNothingStaysHeldBack() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            // With the dispatcher gone nothing can fly, so the claim itself has to release the
            // amounts, which is checked right after the click.
            ui.Root.Dispatcher.Object.Destroy();
            var popup = ui.Open("gift_box_reward", Grant(coins: 300, crystals: 40));

            ui.Game.Click("Claim");

            Assert.Equal((300, 40), Shown);
            ui.Game.StepUntil("the popup closes", () => popup.State == PopupState.Closed);
        });

    [Fact]
    public void ASpentCoinFollowsItsTargetInTheWorldAndTheSumClosesItself() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var source = Stage.Find<CoinsCounter>()!.Object.Find(HudWidgets.EmblemName)!;
            var target = SceneObject.Create("Building");
            var popup = (CoinSpentPopup)
                ui.Controller.ShowPopup("coin_spent", new PopupArgs().Add("source", source).Add("target", target));
            var sum = ui.Controller.ShowTooltip(
                new TooltipRect { ScreenPosition = new(300f, 300f, 0f) },
                "<sprite name=soft_money>-250",
                "coins_spent"
            );
            Assert.True(Vector3.Distance(source.Position, popup.ShowSpline.GetPoint(0f)) < 1f);

            ui.Game.StepFor(0.35f);
            ui.Game.KeepPicture("coin_spent");
            // Moved while the coin is in flight, so the closing check passes only if the flight
            // follows the target instead of the place where it stood at the start.
            target.Position = new Vector3(3f, -2f, 0f);
            ui.Game.StepUntil("the popup closes", () => popup.State == PopupState.Closed);

            // The target lives in world space and the coin on the screen, so the target is
            // projected through the camera before the two are compared.
            Assert.True(
                Vector2.Distance(Camera.Main!.WorldToScreen(target.Position).XY, popup.FlyingObject.Position.XY) < 1f
            );
            // Nothing here closes the tooltip, so it has to expire by itself.
            ui.Game.StepUntil("the sum is gone", () => !sum.IsAlive());
        });

    // A boost won with a level arrives before the player has used one, so its popup says what it does and where.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void ABoostThatALevelHandsOverIsExplainedAsItIsGiven(string language) =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            Localization.Instance.SetLocale(language);
            // Keeps the level-win rewards made up wholly of boosters, recognised by the ending of
            // the type's name.
            var boosts = MatchCatalog
                .Rewards.Triggers.Where(trigger =>
                    trigger.Type == RewardTriggerType.LevelWin
                    && trigger.Reward.Items.All(item =>
                        item.Type.ToString().EndsWith("ooster", StringComparison.Ordinal)
                    )
                )
                .ToList();
            // Pins the number found, so that the loop cannot pass by running over nothing and a
            // change in the catalog is noticed.
            Assert.Equal(6, boosts.Count);
            List<string> said = [];
            foreach (var trigger in boosts)
            {
                var popup = (SimpleRewardPopup)
                    ui.Open("simple_reward", new PopupArgs().Add(SimpleRewardPopup.RewardKey, trigger.Reward));
                ui.Game.StepFor(1f);
                ui.Game.KeepPicture($"simple_reward-{language}-{trigger.Reward.Items[0].Type}");
                var text = popup.Description!.Text;
                Assert.NotEqual(L10N.GetString(popup.DefaultDescription), text);
                // Text keys contain a slash, as in "common/ok", so a slash on display would betray
                // an untranslated key.
                Assert.DoesNotContain("/", text);
                Assert.Empty(ui.Game.ClippedLabels());
                said.Add(text);
                popup.Close();
                ui.Game.StepFor(1f);
            }
            Assert.Equal(said.Count, said.Distinct().Count());
        });

    private static UIGame InCity() => new(() => new CityHud().Root);

    /// <summary>Makes these amounts all that the player has, and lists them for a popup.</summary>
    private static PopupArgs Grant(int coins, int crystals)
    {
        (UIGame.Profile.Coins, UIGame.Profile.Crystals) = (coins, crystals);
        List<Item> items = [new(ItemType.Coins, coins), new(ItemType.Crystals, crystals)];
        // Zero amounts are left out: Grant(0, 12) lists the crystals alone, so no empty coin item
        // reaches the popup.
        return new PopupArgs().Add("items", items.FindAll(item => item.Value > 0));
    }
}
