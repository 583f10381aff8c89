/*
 * Checks which city objects a player may interact with, how their content variants are priced,
 * paid for, saved and restored, and how outlines, adornments, catalogue entries and thumbnails
 * follow. Most tests run inside Isolated.Run and begin with InWorld, which starts a game and makes
 * a world active. Controller then adds the hub and Add puts objects into the scene, where they
 * register with it. The profile, the world and the runtime state are reached through static
 * managers, so a test must call InWorld before it touches them. Saved state has to be written
 * before Add, because an object takes up its content when it enters the scene.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Tests.PlayerData;

namespace Zentor.Tests.City;

public sealed class InteractivityTests
{
    private const string WorldId = "cafe_story";

    /// <summary>
    /// Outside edit mode an object must be unlocked and not yet done; in edit mode it must be done
    /// and editable. An id that no object registered counts as available, while one without an
    /// action does not, even with everything unlocked. The last row is the locked object of the
    /// second row, let through by the global unlock alone.
    /// </summary>
    [Theory]
    [InlineData("unregistered", false, false, true)]
    [InlineData("locked", false, false, false)]
    [InlineData("fresh", false, false, true)]
    [InlineData("fresh", true, false, false)]
    [InlineData("done", false, false, false)]
    [InlineData("done", true, false, true)]
    [InlineData("done_fixed", true, false, false)]
    [InlineData("bare", false, true, false)]
    [InlineData("filtered", false, true, false)]
    [InlineData("locked", false, true, true)]
    public void AnObjectIsAvailableWhenUnlockedAndEditModeMatchesWhetherItIsDone(
        string id,
        bool editMode,
        bool everythingUnlocked,
        bool available
    ) =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var controller = Controller();
            // Written before the objects are added, so that they come up as already done.
            Done("done", "done_fixed");
            foreach (var name in (string[])["locked", "fresh", "done", "filtered"])
                Add(name);
            Add("done_fixed", editable: false);
            Add("bare").Action = null;
            foreach (var name in (string[])["fresh", "done", "done_fixed", "bare", "filtered"])
                controller.SetUnlocked(name, isNew: false);
            var filter = controller.SetAvailabilityFilter(candidate => candidate != "filtered");
            // A second filter that accepts all ids must not lift the first one: the filtered
            // object has to pass both.
            controller.SetAvailabilityFilter(_ => true);
            (controller.EverythingIsUnlocked, StateManager.Runtime.BuildingEditMode) = (everythingUnlocked, editMode);

            Assert.Equal(available, controller.IsObjectAvailableForInteraction(id));
            // The value returned when the filter was set removes just that filter. The filtered
            // object then follows the ordinary rules, and the other ids keep the answer they had.
            controller.ResetAvailabilityFilter(filter);
            Assert.Equal(available || id == "filtered" && !editMode, controller.IsObjectAvailableForInteraction(id));
        });

    [Fact]
    public void ABlankIdIsNeverAvailableAndNoObjectIsWhileAnInteractionRuns() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var controller = Controller();
            // A price of 0 makes all three variants free, so the interaction can finish whatever
            // coins the profile holds.
            var target = Add("fresh", price: 0);
            controller.SetUnlocked("fresh", isNew: false);
            // The message is announced before the call that logs it.
            game.Log.Expect("Invalid interactive object id");
            Assert.False(controller.IsObjectAvailableForInteraction(""));
            Assert.False(controller.IsObjectAvailableForInteraction((InteractiveObject?)null));

            // Without a selection step the click leads straight to a variant, so the interaction
            // can end with no further input.
            target.Action!.DisableSelection = true;
            Assert.True(controller.HandleInteractiveObjectClicked("fresh"));
            // The first click is still being processed, so the same object is refused now although
            // it was accepted a moment ago, and the list of available objects is empty until the
            // processor is gone.
            Assert.False(controller.HandleInteractiveObjectClicked("fresh"));
            Assert.False(controller.HandleInteractiveObjectClicked("gone"));
            Assert.Empty(controller.AvailableInteractiveObjects);
            game.StepUntil("the interaction ends", () => controller.ActiveProcessor is null);
            Assert.True(target.IsCompleted);
        });

    [Fact]
    public void TheStoryUnlocksWithATaskOnlyTheFirstTime() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var controller = Controller();
            controller.SetUnlocked("cafe_rubble", isNew: true);
            // A blank id is ignored: it adds neither a task nor an unlocked object.
            controller.SetUnlocked(" ", isNew: true);
            // Replaces the whole set, so the rubble unlocked above is no longer in it. Unlocking
            // this way adds no tasks, which leaves the rubble's as the only one pending.
            controller.SetUnlockedExclusively(["cafe_tables", "cafe_awning"]);

            Assert.Equal([new TabletTask("cafe_rubble", WorldId)], StateManager.Runtime.PendingNewTasks);
            Assert.Equal(["cafe_tables", "cafe_awning"], controller.UnlockedObjects);
            Assert.False(controller.ResetUnlocked(""));
            // The result tells whether the id was unlocked until now, so repeating the same call
            // gives false.
            Assert.True(controller.ResetUnlocked("cafe_tables"));
            Assert.False(controller.ResetUnlocked("cafe_tables"));

            var menu = new MenuModel();
            controller.HandleDebugMenu(menu);
            // Each Single also asserts that there is exactly one such tab, group and item. The
            // label names what a click will do, so it reads Enable while the unlock is off.
            var option = menu.Tabs.Single(tab => tab.Name == "Location").Groups.Single().Items.Single();
            Assert.Equal("<b>Enable</b> \"Unlock All Interactions\"", option.Name);
            option.Action!(null);
            Assert.True(controller.EverythingIsUnlocked);
        });

    [Fact]
    public void ASecondHubRemovesItselfAndObjectsWithoutAnIdAreNotRegistered() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var first = Controller();
            game.Log.Expect("Duplicate interactivity hub is not allowed!");
            // The second hub must give way, leaving Instance on the first; otherwise the objects
            // added below would register with the wrong one.
            Controller();
            game.Log.Expect("Failed to register interactive object Nameless because of invalid id");
            Add("", name: "Nameless");
            Add("twin").Object.Name = "first";
            // It has the same id as the object before it and takes over the entry, so one object
            // is registered in the end: the earlier twin is replaced and the nameless one was
            // refused.
            var second = Add("twin");

            Assert.Same(first, InteractivityController.Instance);
            Assert.True(first.TryFindInteractiveObject("twin", out var found));
            Assert.Same(second, found);
            Assert.Single(first.InteractiveObjects);
        });

    [Fact]
    public void ObjectsBuiltBeforeTheHubInTheirSceneStillRegister() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            Stage.Register(
                "Building",
                scene =>
                {
                    // Added ahead of the hub on purpose: at this point there is no controller to
                    // register with, so the object must still be picked up once the hub arrives.
                    scene.Add(Template("awning"));
                    scene.Add("Interactivity").Add<InteractivityController>();
                }
            );
            Stage.Load("Building");
            game.Step();
            Assert.True(InteractivityController.Instance!.TryFindInteractiveObject("awning", out _));
        });

    [Fact]
    public void AVariantIsPaidForSavedAndLoadedAgainInPlaceOfTheDesignedContent() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var target = Add("tables");
            List<(int, bool)> changes = [];
            // The last argument tells whether the change was an edit of an object that was already
            // done.
            target.ContentChanged += (_, index, edit) => changes.Add((index, edit));

            Assert.Equal(["designed"], target.Container!.Children.Select(child => child.Name));
            // A preview only switches the designed content off and shows the variant beside it, so
            // nothing is lost if the player backs out.
            target.PreviewContent(target.Action!.Content[2]);
            Assert.Equal((false, "variant2"), (target.ActiveContent[0].ActiveSelf, target.PreviewObject!.Name));
            // The first call completes the object and is reported as no edit; the second sets the
            // same variant on a finished object and is reported as an edit. Setting content also
            // ends the preview and removes the designed piece.
            target.SetContent(1);
            target.SetContent(1);

            Assert.Null(target.PreviewObject);
            Assert.Equal([(1, false), (1, true)], changes);
            Assert.Equal(["variant1"], target.Container.Children.Select(child => child.Name));
            // Unloading drops the world held in memory, so the variant found below can only have
            // come from what was saved. The new object is built from scratch with the designed
            // piece in it, which the saved variant must replace.
            WorldsManager.Instance.Unload(WorldId);
            WorldsManager.Instance.SetActive(WorldId);
            var reloaded = Add("tables");
            Assert.Equal(["variant1"], reloaded.Container!.Children.Select(child => child.Name));
            Assert.True(reloaded.IsCompleted);
        });

    /// <summary>
    /// There are three variants, so index 5 is out of range and is logged, while index 0 is a real
    /// one that the player does not own. Both leave the designed piece. The last row is the
    /// counterpart in which the saved variant is both valid and owned.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "designed")]
    [InlineData(5, "5", "designed")]
    [InlineData(2, "2", "variant2")]
    public void ASavedVariantThatCannotBeShownLeavesTheDesignedContent(int index, string acquired, string shown) =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            WorldsManager.World!.Objects["tables"] = new()
            {
                ContentIndex = index,
                AcquiredContentIndices = [int.Parse(acquired, System.Globalization.CultureInfo.InvariantCulture)],
            };
            // Takes the place of the list built from the row: variant 0 is current but only
            // variant 1 is acquired, so it must not be shown.
            if (index == 0)
                WorldsManager.World.Objects["tables"].AcquiredContentIndices = [1];
            if (index == 5)
                game.Log.Expect(
                    "Failed to load content of interactive object \"tables\": Content index is out of range"
                );

            var target = Add("tables");
            Assert.Equal([shown], target.Container!.Children.Select(child => child.Name));
            // Content that does not belong to the object's own action is refused with an
            // exception.
            Assert.Throws<InvalidOperationException>(() => target.PreviewContent(new ActionContent()));
        });

    /// <summary>
    /// The variants cost 10, 20 and 30. In the new meta variant 2 costs its 30 until the object is
    /// done, then nothing; in the old meta changing a finished object costs 100 instead. In the
    /// fourth row the current variant 1 is not among the acquired ones, so the object is not done
    /// and the price stays 30. In the last row variant 2 is already owned and therefore free.
    /// </summary>
    [Theory]
    [InlineData(true, "", 0, 30)]
    [InlineData(true, "1", 1, 0)]
    [InlineData(false, "1", 1, 100)]
    [InlineData(true, "0", 1, 30)]
    [InlineData(false, "2", 1, 0)]
    public void AVariantCostsItsPriceUntilTheObjectIsDoneAndThenNothingInTheNewMeta(
        bool newMeta,
        string acquired,
        int current,
        int priceOfVariant2
    ) =>
        Isolated.Run(() =>
        {
            using var game = InWorld(newMeta);
            var target = Add("tables");
            target.State.ContentIndex = current;
            // Each character is one variant index, so "2" gives 2 by subtracting '0'. This works
            // for single digits only.
            foreach (var index in acquired)
                target.State.AcquiredContentIndices.Add(index - '0');

            Assert.Equal(priceOfVariant2, InteractionUtility.GetPrice(target, 2));
            // An acquired variant costs nothing and so sets the lowest price to 0; with none
            // acquired it is the 10 of variant 0.
            Assert.Equal(acquired == "" ? 10 : 0, InteractionUtility.GetLowestPrice(target));
        });

    [Fact]
    public void ATakenVariantIsPaidForAndLeavesACheckpointAndACompletedTask() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var (controller, target) = RubbleAtThirtyWithFiftyCoins();
            var outline = target.Object.Add(new InteractiveObjectOutline { SelectionOutlineMaterial = Material.Grey });

            Take(game, controller, target);

            // 50 coins less the 30 for variant 0 leave 20. The checkpoint is the world's id and
            // the object's id joined by an underscore.
            Assert.Equal((20, "cafe_story_rubble"), (Profile.Coins, Profile.LastProgressCheckpoint));
            Assert.Equal([new TabletTask("rubble", WorldId)], StateManager.Runtime.PendingCompletedTasks);
            Assert.True(WorldsManager.World!.Objects["rubble"].IsCompleted);
            Assert.Empty(Stage.FindAll<InteractionProcessor>());
            Assert.All(outline.OutlineTargets, renderer => Assert.Same(Material.Default, renderer.Material));
        });

    [Fact]
    public void AKillAfterAnyOfAPurchasesWritesKeepsEitherTheCoinsOrTheLookTheyBought() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var (controller, target) = RubbleAtThirtyWithFiftyCoins();
            // Both files are written before the handlers are attached, so the starting pair of 50
            // coins and no look is what they really hold, and these two saves are not recorded.
            ProfileManager.Instance.Save();
            WorldsManager.Instance.SaveActive();
            // What the files hold after each write, as a restart killed just after it would read them.
            var (coinsOnDisk, lookOnDisk) = (50, false);
            List<(int Coins, bool Look)> afterEachWrite = [];
            // Each handler updates its own half of the pair and repeats the last known value of
            // the other, because one save rewrites one file and leaves the other as it was.
            ProfileManager.Instance.ProfileSaved += profile =>
                afterEachWrite.Add((coinsOnDisk = profile.Coins, lookOnDisk));
            WorldsManager.Instance.WorldSaved += (_, world) =>
                afterEachWrite.Add(
                    (coinsOnDisk, lookOnDisk = world.Objects.GetValueOrDefault("rubble")?.IsCompleted ?? false)
                );

            Take(game, controller, target);

            Assert.Equal((20, true), afterEachWrite[^1]);
            // Allowed are (50, false), (50, true) and (20, true). The pair (20, false) would mean
            // the coins are gone with nothing to show for them, so the world has to be saved
            // before the profile that records the payment.
            Assert.All(afterEachWrite, saved => Assert.True(saved.Look || saved.Coins == 50, $"{saved}"));
        });

    [Fact]
    public void EditModeOutlinesWhatCanBeChangedAndGivesEveryRendererItsMaterialBack() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var controller = Controller();
            // Only a finished and unlocked object can be changed in edit mode, so without this
            // there would be nothing to outline.
            Done("awning");
            var target = Add("awning");
            controller.SetUnlocked("awning", isNew: false);
            var skipped = target.Object.AddChild("Shadow");
            skipped.Add(new SpriteRenderer { Sprite = Sprites.White, Material = Material.Multiply });
            // Its name is on the ignored list and its parent's is too, yet it is outlined because
            // it is listed among the forced renderers. The list holds "shadow" in lower case and
            // still matches the object called Shadow.
            var forced = skipped.AddChild("Forced").Add(new SpriteRenderer { Sprite = Sprites.White });
            var outline = target.Object.Add(
                new InteractiveObjectOutline
                {
                    ActiveOutlineMaterial = Material.Grey,
                    IgnoredNames = ["shadow", "Forced"],
                    ForceEnabledRenderers = [forced],
                }
            );
            var shown = target.Container!.Children[0].Require<SpriteRenderer>();

            StateManager.Runtime.BuildingEditMode = true;
            // The outline follows the edit mode on the next frame, so a step is needed after each
            // switch.
            game.Step();
            Assert.Equal(
                (Material.Grey, Material.Multiply, Material.Grey),
                (shown.Material, skipped.Require<SpriteRenderer>().Material, forced.Material)
            );

            StateManager.Runtime.BuildingEditMode = false;
            game.Step();
            Assert.Equal((Material.Default, Material.Default), (shown.Material, forced.Material));
        });

    [Fact]
    public void AdornmentsHideInEditModeAndOnlyThoseThatMayShowComeBack() =>
        Isolated.Run(() =>
        {
            using var game = InWorld();
            var target = Add("sign");
            var world = new Zentor.City.Worlds.WorldProviderObject();
            var free = target.Object.AddChild("Free").Add(new DynamicAdornment());
            // The sign is never completed in this test, so this adornment must stay hidden after
            // edit mode ends, while the one without a requirement returns.
            var waiting = target
                .Object.AddChild("Waiting")
                .Add(new DynamicAdornment { WorldProvider = world, RequiredCompletedEntity = "sign" });
            var decorations = target.Object.Add(new DecorationController());

            decorations.OnEditModeChanged(isEditing: true);
            Assert.False(free.Object.ActiveSelf || waiting.Object.ActiveSelf);
            decorations.OnEditModeChanged(isEditing: false);
            Assert.Equal((true, false), (free.Object.ActiveSelf, waiting.Object.ActiveSelf));
        });

    [Fact]
    public void TheCatalogueAnswersFromTheFirstEntryThatKnowsAnObject()
    {
        InteractivityDataContainer Container(string title, params string[] worlds) =>
            new()
            {
                WorldsData =
                [
                    .. worlds.Select(world => new WorldData
                    {
                        WorldId = world,
                        InteractionsData = [new("rubble", $"{title} {world}", "rubble", 3)],
                    }),
                ],
            };
        var config = new InteractivityConfig
        {
            DataContainers = [Container("first", "cafe_story", "bakery"), Container("second", "bakery", "cafe")],
            IconConfig = new() { Icons = [new("rubble", "town/cafe/rubble")] },
        };
        // A second entry for cafe_story in the same container. The search settles on the first
        // entry with a matching world id, so the tables listed here are not found.
        config
            .DataContainers[0]
            .WorldsData.Add(
                new WorldData { WorldId = "cafe_story", InteractionsData = [new("tables", "late", "tables", 3)] }
            );

        Assert.Equal("first cafe_story", config.FindInteractionData("cafe_story", "rubble")?.Title);
        // World ids are compared whole and with case: "cafe" does not match the cafe_story entry
        // of the first container and is found in the second, while "Cafe_story" matches nothing.
        Assert.Equal("second cafe", config.FindInteractionData("cafe", "rubble")?.Title);
        Assert.Null(config.FindInteractionData("cafe_story", "tables"));
        Assert.Null(config.FindInteractionData("Cafe_story", "rubble"));
        Assert.True(config.IconConfig.TryFind("rubble", out var preset) && preset.Icon == "town/cafe/rubble");
        Assert.False(config.IconConfig.TryFind("sign", out var missing));
        Assert.Equal(default, missing);
    }

    [Fact]
    public void AVariantWithoutAPictureIsDrawnOnceAndAConfiguredOneIsNeverDrawn()
    {
        using var game = new HeadlessGame();
        var template = new SceneObject("Variant");
        template.Add(
            new SpriteRenderer { Sprite = Sprites.White, Color = Quorvel.Platform.Numerics.Color.Hex(0xF22E3A) }
        );
        var generated = new ActionContent { Template = template };
        var configured = new ActionContent { Template = template, ConfiguredThumbnail = Sprites.Glow };

        var picture = generated.Thumbnail;
        // The same instance on the second read shows that the picture is kept after the first
        // drawing.
        Assert.Same(picture, generated.Thumbnail);
        Assert.Equal(new Vector2(VariantThumbnails.Size), picture.Size);
        using var image = picture.ToImage();
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        // The white sprite is tinted with red 0xF2 and green 0x2E, so these bounds hold only if
        // the template was really drawn with its colour. A blank picture would fail the test.
        Assert.Equal((true, true), (bitmap.GetPixel(100, 100).Red > 0xE0, bitmap.GetPixel(100, 100).Green < 0x40));
        Assert.Same(Sprites.Glow, configured.Thumbnail);
        Assert.Same(VariantThumbnails.Empty, new ActionContent().Thumbnail);
        // Drawing a thumbnail must leave no helper object behind in the scene, not even an
        // inactive one.
        Assert.DoesNotContain(Stage.Objects(includeInactive: true), found => found.Name == "Thumbnail Studio");
    }

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    /// <summary>
    /// Starts a game with one of the two metas made certain by giving the other a weight of 0, then
    /// makes the test world active. The caller owns the game and must dispose of it.
    /// </summary>
    private static HeadlessGame InWorld(bool newMeta = true)
    {
        var game = new HeadlessGame();
        ABTestService.Instance.Initialize(
            new ABTestSettings { ActiveABTests = [Launch.MetaTest(newMeta ? 0 : 100, newMeta ? 100 : 0)] }
        );
        ABTestService.Instance.Register(isNewUser: true);
        WorldsManager.Instance.SetActive(WorldId);
        return game;
    }

    /// <summary>A rubble that takes its one variant without a choice, for 30 of the player's 50 coins.</summary>
    private static (InteractivityController, InteractiveObject) RubbleAtThirtyWithFiftyCoins()
    {
        var controller = Controller();
        // The variants come to 30, 60 and 90, so the first is the only one that 50 coins can buy.
        var target = Add("rubble", price: 30);
        target.Action!.DisableSelection = true;
        controller.SetUnlocked("rubble", isNew: false);
        Profile.Coins = 50;
        return (controller, target);
    }

    /// <summary>
    /// Clicks the object and returns once no processor is active, so callers can check the finished
    /// result right away. It fails at once if the click is refused.
    /// </summary>
    private static void Take(HeadlessGame game, InteractivityController controller, InteractiveObject target)
    {
        Assert.True(controller.HandleInteractiveObjectClicked(target));
        game.Step(2);
        game.StepUntil("the interaction ends", () => controller.ActiveProcessor is null);
    }

    private static InteractivityController Controller() =>
        SceneObject.Create("Interactivity").Add<InteractivityController>();

    /// <summary>
    /// Marks objects as done in the active world by making variant 0 both current and acquired; one
    /// without the other would not count. Call it before the objects are added.
    /// </summary>
    private static void Done(params string[] ids)
    {
        foreach (var id in ids)
            WorldsManager.World!.Objects[id] = new() { ContentIndex = 0, AcquiredContentIndices = [0] };
    }

    /// <summary>
    /// The tree is put into the active scene only when it is complete, so the object already has
    /// its action and container when it starts.
    /// </summary>
    private static InteractiveObject Add(string id, bool editable = true, int price = 10, string? name = null)
    {
        var root = Template(id, editable, price, name);
        Stage.ActiveScene.Add(root);
        return root.Require<InteractiveObject>();
    }

    /// <summary>
    /// Builds an object outside the scene with a designed piece and three variants priced at one,
    /// two and three times the given price. The name falls back to the id, and the pieces' names
    /// let tests tell which content is shown.
    /// </summary>
    private static SceneObject Template(string id, bool editable = true, int price = 10, string? name = null)
    {
        var root = new SceneObject(name ?? id);
        var container = root.AddChild("Content");
        container.AddChild(Piece("designed"));
        var action = new InteractiveAction
        {
            Editable = editable,
            Content =
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(i => new ActionContent { Template = Piece($"variant{i}"), Price = price * (i + 1) }),
            ],
        };
        root.Add(
            new InteractiveObject
            {
                ID = id,
                Action = action,
                Container = container,
            }
        );
        return root;
    }

    private static SceneObject Piece(string name)
    {
        var piece = new SceneObject(name);
        piece.Add(new SpriteRenderer { Sprite = Sprites.White });
        return piece;
    }
}
