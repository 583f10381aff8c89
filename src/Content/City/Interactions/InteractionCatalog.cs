/*
 * Builds the tablet's configuration for the new meta and the camera settings of a building's
 * scene. Register gives the asset library the Config method under the configuration's asset path,
 * so the whole tree is put together when that delegate is called. Config lists the worlds with
 * their tasks, then the icons, which are keyed by the same object ids as the tasks. The café's
 * entries are written out here, while the other buildings' come from their own object tables.
 * ProcessorSettings stands apart from this and makes a new settings object at each call.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>What the tablet says of the new meta's interactions, and how a building's camera goes along with one.</summary>
public static class InteractionCatalog
{
    /// <summary>
    /// The café's id in the new meta, distinct from the old meta's "cafe_01" in CafeInteractions.
    /// </summary>
    public const string CafeWorld = "cafe_story";

    /// <summary>
    /// Runs from 0 to 1, and the one instance serves the zoom in and both zooms out, so a change to
    /// it alters all three; their lengths are set separately.
    /// </summary>
    private static readonly Curve SmoothMove = Curve.Smooth((0f, 0f), (1f, 1f));

    public static void Register() => AssetLibrary.Register(InteractivityConfig.AssetPath, Config);

    /// <summary>For the interactivity hub of each building's scene.</summary>
    public static InteractionProcessorSettings ProcessorSettings() =>
        new()
        {
            Name = "Interaction Processor Settings",
            ZoomInDuration = 0.6f,
            ZoomInCurve = SmoothMove,
            DefaultZoomOutDuration = 0.5f,
            DefaultZoomOutCurve = SmoothMove,
            SuccessZoomOutDuration = 0.8f,
            SuccessZoomOutCurve = SmoothMove,
            SuccessDelayAfterInteraction = 0.3f,
            HappinessCharacterName = "architect",
            HappinessAnimationStateName = "joy",
        };

    private static InteractivityConfig Config() =>
        new()
        {
            Name = InteractivityConfig.AssetName,
            DataContainers =
            [
                new InteractivityDataContainer
                {
                    Name = "Harbour Town",
                    WorldsData =
                    [
                        new WorldData
                        {
                            // These prices are kept by hand at the lowest in CafeObjects.All: the
                            // tables cost 3, 4 or 5 there, so their task takes 3. A price changed
                            // there must be changed here too.
                            WorldId = CafeWorld,
                            InteractionsData =
                            [
                                Task(CafeObjects.Rubble, 3),
                                Task(CafeObjects.Tables, 3),
                                Task(CafeObjects.Awning, 3),
                                Task(CafeObjects.Sign, 3),
                            ],
                        },
                        new WorldData { WorldId = BakeryObjects.World, InteractionsData = [.. BakeryObjects.Tasks] },
                        new WorldData
                        {
                            WorldId = FishMarketObjects.World,
                            InteractionsData = [.. FishMarketObjects.Tasks],
                        },
                        new WorldData
                        {
                            WorldId = LighthouseObjects.World,
                            InteractionsData = [.. LighthouseObjects.Tasks],
                        },
                        new WorldData
                        {
                            WorldId = TownHallObjects.World,
                            InteractionsData = [.. TownHallObjects.Tasks],
                        },
                    ],
                },
            ],
            IconConfig = new InteractionsIconsConfig
            {
                Name = "Interaction Icons",
                Icons =
                [
                    new(InteractionsIconsConfig.ExclamationIcon, "ui/icons/alert"),
                    new(CafeObjects.Rubble, "town/cafe/rubble_cleared"),
                    new(CafeObjects.Tables, "town/cafe/tables_garden"),
                    new(CafeObjects.Awning, "town/cafe/awning_red"),
                    new(CafeObjects.Sign, "town/cafe/sign_wood"),
                    .. BakeryObjects.Icons.Select(icon => new IconPreset(icon.Id, icon.Sprite)),
                    .. FishMarketObjects.Icons.Select(icon => new IconPreset(icon.Id, icon.Sprite)),
                    .. LighthouseObjects.Icons.Select(icon => new IconPreset(icon.Id, icon.Sprite)),
                    .. TownHallObjects.Icons.Select(icon => new IconPreset(icon.Id, icon.Sprite)),
                ],
            },
        };

    /// <summary>
    /// The object's id also ends the text key and is passed again as the third argument, so
    /// "cafe_sign" gives "city/interactions/cafe_sign". Renaming an id therefore changes the key as
    /// well.
    /// </summary>
    private static InteractionData Task(string id, int price) => new(id, $"city/interactions/{id}", id, price);
}
