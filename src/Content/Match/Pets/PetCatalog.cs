/*
 * Keeps one table of pets and derives from it everything that the rest of the match needs to know
 * about them. CreateViews gives the HUD its puppets, CreateCharacters describes the pets to the
 * board, and CreateStrikes supplies the effects of their strikes. A character and its effect are
 * tied by name, since both take it from the pet's StrikeName.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Pets;

namespace Zentor.Content.Match.Pets;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;

/// <summary>The three pets: what each does to the board, and how that looks.</summary>
public static class PetCatalog
{
    /// <summary>
    /// Times the figure's fall, the ring, the shock wave and the stars, and is passed on with each
    /// effect, so that they move together. It must stay above 0.35, the time of the figure's
    /// highest key, or the keys fall out of order.
    /// </summary>
    private const float LandingSeconds = 0.55f;

    /// <summary>
    /// Each type may stand here once, as CreateViews keys a dictionary by it and a duplicate would
    /// throw.
    /// </summary>
    private static readonly Pet[] Pets =
    [
        new(
            PetType.Dog,
            LevelCharacterEffect.DamageRandomRow,
            Charge: 4,
            new(0.69f, 0.2f),
            WagDegrees: 16f,
            new(0.5f, 0.42f),
            EyeLine: 0.67f
        ),
        new(
            PetType.Snail,
            LevelCharacterEffect.Damage2x2Area,
            Charge: 3,
            new(0.4f, 0.12f),
            WagDegrees: 2f,
            new(0.73f, 0.36f),
            EyeLine: 0.55f
        ),
        new(
            PetType.Cat,
            LevelCharacterEffect.DamageRandomColumn,
            Charge: 4,
            new(0.68f, 0.14f),
            WagDegrees: 8f,
            new(0.5f, 0.42f),
            EyeLine: 0.63f
        ),
    ];

    /// <summary>
    /// Builds a new set of puppets on each call, one for every pet, whichever of them is shown
    /// later.
    /// </summary>
    public static PetCollectionObject CreateViews() =>
        new() { PetsInfos = Pets.ToDictionary(pet => pet.Type, pet => new PetInfo(PetPuppet.Create(pet))) };

    /// <summary>
    /// Texts are given as keys: the dog gets "pets/dog/name", "pets/dog/description" and the effect
    /// name "Dog Strike".
    /// </summary>
    internal static LevelCharacterCollection CreateCharacters() =>
        new()
        {
            Characters =
            [
                .. Pets.Select(pet => new LevelCharacter
                {
                    Id = (int)pet.Type,
                    Name = $"{pet.Key}/name",
                    Description = $"{pet.Key}/description",
                    Icon = pet.Art.Without(Pet.JoyfulEyes),
                    Effect = pet.Effect,
                    EffectName = pet.StrikeName,
                    ChargeCapacity = pet.Charge,
                }),
            ],
        };

    /// <summary>
    /// The sequence is lazy, so enumerating it again builds the effects again.
    /// </summary>
    internal static IEnumerable<M3EffectLibrary.EffectInfo> CreateStrikes() =>
        Pets.Select(pet => new M3EffectLibrary.EffectInfo(Strike(pet), LandingSeconds));

    /// <summary>The pet springs up over its target, slams down and vanishes in a puff.</summary>
    private static M3EffectView Strike(Pet pet)
    {
        // The last segment must match the name of the child added to the stage below, since the
        // clip finds the figure by this path.
        const string figure = EffectKit.StagePath + "/Pet";
        // With a landing at 0.55 the figure is gone at 1.05; the puffs start at 0.9, while it is
        // still shrinking.
        const float gone = LandingSeconds + 0.5f;
        var effect = EffectKit.Effect(
            pet.StrikeName,
            ClosingRing(3f, Palette.Sunlight, LandingSeconds),
            ShockWave(4.2f, Color.White).After(LandingSeconds),
            Stars(9, 1.9f, Palette.Sunlight, Color.White).After(LandingSeconds),
            Puffs(7, 1f, 0.9f, Color.White).After(gone - 0.15f)
        );

        // A square is aimed at by its top right cell.
        var aim = effect.Stage();
        // Half a cell left and down from that cell leads to the corner that all four cells share,
        // the middle of the square. Rows and columns need no shift.
        aim.LocalPosition =
            pet.Effect == LevelCharacterEffect.Damage2x2Area
                ? new(-BoardArt.Cell / 2f, -BoardArt.Cell / 2f, 0f)
                : default;
        aim.AddChild("Pet")
            .Add(new SpriteRenderer { Sprite = pet.Art.Without(Pet.Eyes, Pet.Shadow), SortingOrder = 1 });
        // Just before the landing the figure is narrow, 0.7 by 0.85, and 0.08 seconds after it is
        // squashed to 0.92 by 0.58, which gives the slam its weight.
        effect
            .MainClip()
            .Position(figure, (0f, 0f, 0.4f), (0.35f, 0f, 1.7f, Ease.OutQuad), (LandingSeconds, 0f, 0.2f, Ease.InQuad))
            .Scale(
                figure,
                (0f, 0f),
                (0.3f, 0.95f, Ease.OutBack),
                (LandingSeconds, 0.7f, 0.85f),
                (LandingSeconds + 0.08f, 0.92f, 0.58f),
                (gone - 0.2f, 0.75f),
                (gone, 0f, Ease.InBack)
            );
        return effect;
    }
}
