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
    public void AnOldMetaTerraceOpensOnItsMiddleVariantAndRefusesTheOneInPlace() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: false);
            UIGame.Profile.Coins = 1000;
            var (entity, tables) = Entity(CafeObjects.Tables);
            tables.FetchStateData(entity.EntityState!);

            var routine = entity.StartRoutine(tables.SetupRoutine(entity));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            ui.Game.KeepPicture("old-meta-selector");
            Assert.Equal(1, tables.Selector.Index);
            Assert.All(Items(), item => Assert.Equal("<sprite name=soft_money>600", item.Price.Text));
            ui.Game.Click(Items()[2].Button);
            ui.Game.Click("Confirm");
            ui.Game.StepUntil("the choice is made", () => routine.IsDone);
            Assert.Equal((false, 2), (tables.Cancelled, tables.Selector.Index));
            tables.SetStateData(entity.EntityState!);

            tables.Setup(entity);
            tables.FetchStateData(entity.EntityState!);
            routine = entity.StartRoutine(tables.SetupRoutine(entity));
            ui.Game.StepUntil("the selector opens", () => ui.IsOpen(InteractionProcessor.SelectorPopup));
            ui.Game.StepFor(0.8f);
            Assert.Equal("common/price/free_price".Localize(), Items()[2].Price.Text);
            Assert.Equal(2, tables.Selector.Index);
            ui.Game.Click("Confirm");
            ui.Game.StepUntil("the choice is made", () => routine.IsDone);
            Assert.Equal((true, -1), (tables.Cancelled, tables.Selector.Index));
        });

    [Fact]
    public void AVariantThePlayerCannotPayForIsRefusedWithTheNoCoinsPopup() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: false);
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
    public void IdsStayTheSameFromRunToRun()
    {
        var (first, second) = (
            CafeInteractions.Flows[CafeObjects.Sign]()[0],
            CafeInteractions.Flows[CafeObjects.Sign]()[0]
        );
        Assert.Equal(first.ID, second.ID);
        var (a, b) = ((SwapContent)first, (SwapContent)second);
        Assert.Equal(a.Collection!.ContentHolders.Select(h => h.UID), b.Collection!.ContentHolders.Select(h => h.UID));
        Assert.All(a.Collection.ContentHolders, holder => Assert.Matches("^[0-9a-f]{32}$", holder.UID));
    }

    private static (InteractiveEntity, InteractionObjectWithContent) Entity(string id)
    {
        var entity = SceneObject.Create(id).Add(new InteractiveEntity { CustomEntityId = id });
        entity.SetState(new InteractiveEntityState());
        var interaction = (InteractionObjectWithContent)CafeInteractions.Flows[id]()[0];
        interaction.Init();
        interaction.Setup(entity);
        return (entity, interaction);
    }

    private static List<SelectorPopupItem> Items() =>
        [.. Stage.FindAll<SelectorPopupItem>().Where(item => item.Object.ActiveInHierarchy)];
}
