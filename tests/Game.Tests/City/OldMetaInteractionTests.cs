/*
 * Exercises interactions that offer variants of content: their prices, the saved choice, the
 * decorations they place and the transform they animate. The tests build an interaction in code,
 * mostly through Collection and Holder, and load a saved state with FetchStateData where one
 * matters. SetRuntimeData then applies the interaction to runtime data, from which the assertions
 * read the outcome. The transform test also needs a HeadlessGame, since its routine advances with
 * the game's frames.
 */
using System.Globalization;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.City;

public sealed class OldMetaInteractionTests
{
    /// <summary>
    /// Variants 0 and 1 have their own price of 500, and variant 2 falls back to the shared 300.
    /// Once variant 0 is bought it costs 0 and variant 1 drops from 500 to 300. A forced shared
    /// price beats the 500s from the start.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, "", "500 500 300")]
    [InlineData(false, 1f, "0", "0 300 300")]
    [InlineData(true, 1f, "", "300 300 300")]
    [InlineData(false, 0.5f, "2", "150 150 0")]
    public void AVariantsOwnPriceHoldsOnlyUntilTheFirstPurchase(
        bool force,
        float multiplier,
        string bought,
        string prices
    )
    {
        // The multiplier of 0.5 is tried on the odd price 301, so that 150.5 has to come out as
        // the whole number 150.
        var swap = Collection<SwapContent>(3);
        (swap.Price, swap.ForceThisPrice, swap.PriceMultiplier) = (301 - (multiplier == 1f ? 1 : 0), force, multiplier);
        swap.Collection!.ContentHolders[0].PriceOverride = 500;
        swap.Collection.ContentHolders[1].PriceOverride = 500;
        swap.Init();
        var state = new InteractiveEntityState();
        if (bought.Length > 0)
        {
            state.InteractionsStates[swap.ID] = new()
            {
                ActiveVariant = bought[0] - '0',
                BoughtVariants = [.. Enumerable.Range(0, 3).Select(i => i == bought[0] - '0')],
            };
            swap.FetchStateData(state);
        }

        Assert.Equal(prices, string.Join(' ', Enumerable.Range(0, 3).Select(swap.GetPrice)));
        // A bought variant counts with its price of 0, so the lowest price in the second row is 0,
        // not 300.
        Assert.Equal(
            prices.Split(' ').Select(price => int.Parse(price, CultureInfo.InvariantCulture)).Min(),
            swap.GetLowestPrice()
        );
    }

    [Fact]
    public void TheSavedChoiceIsClampedAndALongerSavedListSurvivesWhole()
    {
        var swap = Collection<SwapContent>(2);
        swap.Init();
        swap.Setup(new InteractiveEntity());
        var state = new InteractiveEntityState();
        // Index 7 is past the two variants and is clamped to 1. The four flags are not cut down to
        // two, so saving again keeps the extra entries.
        state.InteractionsStates[swap.ID] = new() { ActiveVariant = 7, BoughtVariants = [false, true, true, true] };
        swap.FetchStateData(state);
        Assert.Equal((1, 4), (swap.Selector.Index, swap.Bought.Count));

        var runtime = new InteractiveEntityRuntimeData();
        swap.SetRuntimeData(runtime);
        Assert.Same(swap.Collection!.ContentHolders[1], runtime.ContentHolder);
        swap.SetStateData(state);
        Assert.Equal([false, true, true, true], state.InteractionsStates[swap.ID].BoughtVariants);

        // Single content has no index 1; asking for it throws, where a saved choice would be
        // clamped.
        var single = new SwapContent { Content = Holder("only") };
        var failure = Assert.Throws<InvalidOperationException>(() => single.GetContentAtIndex(1));
        Assert.Equal("Trying to get content at index 1 with type of content Single", failure.Message);
    }

    [Fact]
    public void AnAddedDecorationReplacesItsSiblingAndARemovalTakesEveryCopyAway()
    {
        var add = Collection<AddDecoration>(2);
        var runtime = new InteractiveEntityRuntimeData();
        var other = Holder("lamp");
        runtime.AddDecoration(other);
        runtime.AddDecoration(add.Collection!.ContentHolders[0]);
        add.Init();
        add.Setup(new InteractiveEntity());
        // variant0 is already placed, so choosing index 1 has to replace it. The lamp is outside
        // the collection and stays.
        add.Selector.Index = 1;
        add.SetRuntimeData(runtime);
        Assert.Equal(["lamp", "variant1"], runtime.Decorations.Select(holder => holder.Name));

        var replace = new ReplaceDecoration { TypeOfContent = ContentType.Single, Content = Holder("bench") };
        replace.Init();
        replace.Setup(new InteractiveEntity());
        replace.SetRuntimeData(runtime);
        // Applying the same interaction again must not place a second bench.
        replace.SetRuntimeData(runtime);
        Assert.Equal(["lamp", "variant1", "bench"], runtime.Decorations.Select(holder => holder.Name));

        new RemoveDecoration
        {
            // A holder that was not placed is passed over without an error.
            CollectionToRemove = new() { ContentHolders = [other, Holder("never placed")] },
        }.SetRuntimeData(runtime);
        Assert.Equal(["variant1", "bench"], runtime.Decorations.Select(holder => holder.Name));
    }

    [Fact]
    public void AStepByStepTransformEasesOverItsTimeAndEndsOnItsTargets()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.1f };
        var entity = SceneObject.Create("Entity").Add<InteractiveEntity>();
        entity.TransformableContainer = entity.Object.AddChild("Transformable");
        var grow = new TransformContent
        {
            AnimationType = TransformAnimationType.Procedure,
            SetScale = true,
            TargetScale = new(0.5f, 0.5f, 0f),
            TargetRotation = new(0f, 0f, 90f),
            AnimationTime = 0.5f,
        };
        grow.Setup(entity);
        grow.SetRuntimeData(entity.RuntimeData);
        // The target scale works as an offset here: 1 + 0.5 gives 1.5, and z stays at 1 + 0. The
        // runtime data holds these end values before the animation has run a frame.
        Assert.Equal(
            (new Vector3(1.5f, 1.5f, 1f), Vector3.Zero),
            (entity.RuntimeData.Scale, entity.RuntimeData.Position)
        );

        var routine = entity.StartRoutine(grow.AnimateRoutine(entity));
        List<float> scales = [entity.TransformableContainer.LocalScale.X];
        while (!routine.IsDone)
        {
            game.Step();
            scales.Add(entity.TransformableContainer.LocalScale.X);
        }
        // Half a second at 0.1 a frame makes five increments of 0.1; the sixth step finishes the
        // routine with the scale still at 1.5.
        Assert.Equal([1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.5f], scales.Select(scale => MathF.Round(scale, 3)));
        Assert.Equal(90f, entity.TransformableContainer.LocalRotation, 0.01f);

        // With AddValues, a new Setup builds on what was reached: 1.5 + 0.5 gives 2, and 90 + 90
        // degrees gives 180.
        grow.AddValues = true;
        grow.Setup(entity);
        Assert.Equal(new Vector3(2f, 2f, 1f), grow.Targets.Scale);
        Assert.Equal(180f, grow.Targets.Rotation.Z, 0.01f);
    }

    private static T Collection<T>(int count)
        where T : InteractionObjectWithContent, new() =>
        new()
        {
            TypeOfContent = ContentType.Collection,
            Collection = new() { ContentHolders = [.. Enumerable.Range(0, count).Select(i => Holder($"variant{i}"))] },
        };

    private static ContentHolderObject Holder(string name) => new() { Name = name };
}
