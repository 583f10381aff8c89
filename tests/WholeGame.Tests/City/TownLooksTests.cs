using Quorvel.Platform.Rendering;
using Zentor.Content;
using Zentor.Content.City.Interactions;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.City;

/// <summary>The town draws each building's objects in the looks that the player chose for them inside.</summary>
public sealed class TownLooksTests : WholeGameTest
{
    /// <summary>
    /// A teal awning and the seaside tables chosen in the café show on the town's café while it is still under way,
    /// and again after a restart; the sign, not yet mended, stays broken. The town once drew the café whole in its
    /// first looks, and broken until its opening, whatever had been chosen.
    /// </summary>
    [Theory]
    [InlineData(MetaVersion.New)]
    [InlineData(MetaVersion.Old)]
    public void TheTownsCafeKeepsTheLooksChosenInside(MetaVersion meta)
    {
        Installation.Meta = meta;
        (string Id, string Look)[] shown =
        [
            (CafeObjects.Awning, "town/cafe/awning_teal"),
            (CafeObjects.Tables, "town/cafe/tables_seaside"),
            (CafeObjects.Sign, "town/cafe/sign_broken"),
        ];
        Installation.RunFromCity(game =>
        {
            var world = WorldsManager.Instance.Get(game.Building("cafe").Building.WorldId);
            if (meta == MetaVersion.New)
            {
                world.Objects[CafeObjects.Awning] = new() { ContentIndex = 1, AcquiredContentIndices = [0, 1] };
                world.Objects[CafeObjects.Tables] = new() { ContentIndex = 2, AcquiredContentIndices = [2] };
            }
            else
            {
                // Each restored and then changed in edit mode, whose looks follow the one its stage put up.
                world.Entities[CafeObjects.Awning] = Edited(place: 3, variant: 1, looks: 3);
                world.Entities[CafeObjects.Tables] = Edited(place: 2, variant: 3, looks: 4);
            }
            WorldsManager.Instance.SaveAll();
            game.ReloadCity();
            Assert.Equal(shown, LooksOf(game));
        });
        Installation.RunFromCity(game => Assert.Equal(shown, LooksOf(game)));
    }

    private static InteractiveEntityState Edited(int place, int variant, int looks)
    {
        var edit = place * 100 + 50;
        var bought = new bool[looks];
        (bought[0], bought[variant]) = (true, true);
        return new()
        {
            TotalStages = 1,
            CurrentStage = 1,
            CyclicOrder = [edit],
            InteractionsStates =
            {
                [edit] = new() { ActiveVariant = variant, BoughtVariants = bought },
            },
        };
    }

    /// <summary>What the café's front shows of each object, which is its broken front while it is under way.</summary>
    private static (string, string)[] LooksOf(HeadlessGame game)
    {
        var front = game.Building("cafe").Object.Find("Body/Broken")!;
        Assert.True(front.ActiveInHierarchy, "the café is not under way");
        return
        [
            .. new[] { CafeObjects.Awning, CafeObjects.Tables, CafeObjects.Sign }.Select(id =>
                (id, front.Find(id)!.Get<SpriteRenderer>()!.Sprite!.Name)
            ),
        ];
    }
}
