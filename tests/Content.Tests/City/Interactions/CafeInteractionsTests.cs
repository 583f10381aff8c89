/*
 * Checks the café's interaction stages without the café's scene: the selector's prices, what a
 * confirmed choice leaves in the interaction, and the stages that the flows make from the
 * catalogue. The two selector tests build an entity with its first stage through Entity, start the
 * setup routine on it, and step the game until the popup opens and, after a click, until the
 * routine is done. The outcome is then read from Cancelled and from the selector's index.
 */
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.Content.City.Interactions;
using Zentor.Content.Tests.UI;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Prompts;

namespace Zentor.Content.Tests.City.Interactions;

public sealed class CafeInteractionsTests
{
    [Fact]
    public void AStageWithOneLookOffersItAtItsPriceAndRefusesItOnceInPlace() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: false);
            UIGame.Profile.Coins = 1000;
            var (entity, tables) = Entity(CafeObjects.Tables);
            // The state is fresh from Entity, so this reads an object on which nothing has been
            // chosen yet, and the look must be offered at its full price.
            tables.FetchStateData(entity.EntityState!);

            var routine = entity.StartRoutine(tables.SetupRoutine(entity));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            ui.Game.KeepPicture("old-meta-selector");
            Assert.Equal("<sprite name=soft_money>200", Assert.Single(Items()).Price.Text);
            ui.Game.Click("Confirm");
            ui.Game.StepUntil("the choice is made", () => routine.IsDone);
            // The one look has index 0, and the player's 1000 coins cover its price of 200, so the
            // choice stands.
            Assert.Equal((false, 0), (tables.Cancelled, tables.Selector.Index));
            // The choice is written into the entity's state here and read back by FetchStateData
            // below. Without this step the second round would again start from an object with no
            // look.
            tables.SetStateData(entity.EntityState!);

            tables.Setup(entity);
            tables.FetchStateData(entity.EntityState!);
            routine = entity.StartRoutine(tables.SetupRoutine(entity));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            Assert.Equal("common/price/free_price".Localize(), Assert.Single(Items()).Price.Text);
            ui.Game.Click("Confirm");
            ui.Game.StepUntil("the choice is made", () => routine.IsDone);
            // Confirming the look that is already in place counts as no choice: the routine ends
            // as cancelled and the index is -1, not 0.
            Assert.Equal((true, -1), (tables.Cancelled, tables.Selector.Index));
        });

    [Fact]
    public void AVariantThePlayerCannotPayForIsRefusedWithTheNoCoinsPopup() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: false);
            // The selector still opens for a player this poor. The refusal comes only after
            // Confirm, so the awning's first variant has to cost more than 100 for this test to
            // hold.
            UIGame.Profile.Coins = 100;
            var (entity, awning) = Entity(CafeObjects.Awning);
            var routine = entity.StartRoutine(awning.SetupRoutine(entity));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            ui.Game.Click("Confirm");
            ui.Game.StepUntil("the choice is made", () => routine.IsDone);

            Assert.True(awning.Cancelled);
            ui.Game.StepUntil("the popup opens", () => ui.IsOpen(NoCoinsPopup.PopupName));
        });

    [Fact]
    public void EachStageIsItsEntrysLookAtItsPriceUnderAnIdThatStaysFromRunToRun()
    {
        foreach (var entry in CafeInteractions.Entities)
        {
            // The flow is asked for twice because an id made at random in each call would differ
            // between the two lists.
            var (first, second) = (CafeInteractions.Flows[entry.Id](), CafeInteractions.Flows[entry.Id]());
            Assert.Equal(first.Select(stage => stage.ID), second.Select(stage => stage.ID));
            var looks = first
                .Cast<SwapContent>()
                .Select(stage => (stage.Content!.Name, stage.Price, stage.ProgressStep));
            Assert.Equal(entry.Stages.Select(stage => (stage.Look, stage.Price, stage.Step)), looks);
            // The id has to be 32 lowercase hexadecimal digits and nothing else, so a form with
            // dashes or capitals fails.
            Assert.All(first.Cast<SwapContent>(), stage => Assert.Matches("^[0-9a-f]{32}$", stage.Content!.UID));
        }
    }

    /// <summary>
    /// Takes the first stage of the flow only, and needs it to hold content, or the cast throws.
    /// The entity gets its state before Setup is given the entity.
    /// </summary>
    private static (InteractiveEntity, InteractionObjectWithContent) Entity(string id)
    {
        var entity = SceneObject.Create(id).Add(new InteractiveEntity { CustomEntityId = id });
        entity.SetState(new InteractiveEntityState());
        var interaction = (InteractionObjectWithContent)CafeInteractions.Flows[id]()[0];
        interaction.Init();
        interaction.Setup(entity);
        return (entity, interaction);
    }

    /// <summary>
    /// Items that are switched off, themselves or through a parent, are left out, so Assert.Single
    /// counts just what the player sees.
    /// </summary>
    private static List<SelectorPopupItem> Items() =>
        [.. Stage.FindAll<SelectorPopupItem>().Where(item => item.Object.ActiveInHierarchy)];
}
