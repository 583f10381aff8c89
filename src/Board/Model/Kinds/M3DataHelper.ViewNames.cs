/*
 * Builds the names by which views and still pictures of elements are looked up. A pooled view name
 * is a kind part followed by a colour suffix, while an element inside ice has a separate table of
 * complete names. The two paths fail differently: a missing kind part is logged and a name is
 * still returned, but a missing iced name throws.
 */
using Quorvel.Platform;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Model.Kinds;

public static partial class M3DataHelper
{
    /// <summary>The name under which the element's view is pooled.</summary>
    public static string BaseViewName(M3Element element)
    {
        // Null means that the kind has no entry; an empty string is a valid answer, so the two
        // must not be merged.
        var kindName = KindViewName(element.kind);
        if (kindName is null)
            EngineLog.Warning($"Tried to create elem for kind: {element.kind}");
        // Joining null with a string treats it as empty, so an unlisted kind still returns its
        // colour suffix alone. A Marble of colour Marble2 gives MarblePig.
        return kindName + ColorSuffix(element.color);
    }

    /// <summary>
    /// Colours without a suffix, such as None and the two transitional chameleon colours, add
    /// nothing, so an uncoloured element keeps the bare kind name.
    /// </summary>
    public static string ColorSuffix(this M3Color color) =>
        color switch
        {
            M3Color.Random => "Random",
            M3Color.Marble1 => "Firefly",
            M3Color.Marble2 => "Pig",
            M3Color.Marble3 => "RedBird",
            M3Color.Marble4 => "Mouse",
            M3Color.Marble5 => "Owl",
            M3Color.Marble6 => "Cat",
            M3Color.Marble7 => "Chicken",
            M3Color.Marble8 => "Rabbit",
            M3Color.Marble9 => "Frog",
            M3Color.Marble10 => "Fox",
            M3Color.Coin => "Coin",
            M3Color.Chameleon => "Chameleon",
            _ => "",
        };

    /// <summary>The name of the still picture that shows the element inside ice.</summary>
    public static string IcedViewName(M3Element element) =>
        element.kind switch
        {
            Marble => IcedMarbleName(element.color),
            Souvenir => "souvenir_static",
            Trash => "marble_random",
            EvoBombRandom => "evo_bomb-random",
            EvoBomb2 => "evo_bomb-2",
            EvoBomb3 => "evo_bomb-3",
            EvoBomb4 => "evo_bomb-4",
            Spring => element is M3SpringElement { isHor: true } ? "spring_iced_hor" : "spring_iced_vert",
            Kite => "kite_static",
            Lightning => "lightning_static",
            _ => throw new NotImplementedException($"Not defined iced view name for element {element.kind}"),
        };

    /// <summary>
    /// Stricter than ColorSuffix: None and Marble1 have no iced picture and throw.
    /// </summary>
    private static string IcedMarbleName(M3Color color) =>
        color switch
        {
            M3Color.Random => "marble_random",
            M3Color.Marble2 => "pig_static",
            M3Color.Marble3 => "red-bird_static",
            M3Color.Marble4 => "mouse_static",
            M3Color.Marble5 => "owl_static",
            M3Color.Marble6 => "cat_static",
            M3Color.Marble7 => "chicken_static",
            M3Color.Marble8 => "rabbit_static",
            M3Color.Marble9 => "frog_static",
            M3Color.Marble10 => "fox_static",
            M3Color.Coin => "coin_static",
            M3Color.Chameleon => "chameleon_iced",
            _ => throw new NotImplementedException($"Not defined iced view name for marble with color {color}"),
        };

    /// <summary>
    /// The strings are written out because several differ from the member names, such as Immo Bush
    /// and Kite Bonus; renaming a member must not change them. Heart and HeartPair share a name, as
    /// do the four EvoBomb kinds, so the name alone does not tell them apart. IceBomb returns an
    /// empty string, which avoids the warning that null brings, and its view name is then only the
    /// colour suffix.
    /// </summary>
    private static string? KindViewName(M3ElementKind kind) =>
        kind switch
        {
            NoPlace => "NoPlace",
            Marble => "Marble",
            Cherry => "Cherry",
            Souvenir => "Souvenir",
            IceBomb => "",
            Trash => "Trash",
            Box => "Box",
            Granite => "Granite",
            Ground => "Ground",
            Bush => "Bush",
            ImmortalBush => "Immo Bush",
            Fireworks => "Fireworks",
            IceCube => "Ice Cube",
            GoldGround => "Gold Ground",
            HoneyPot => "Honey Pot",
            Heart or HeartPair => "Heart",
            Cupcake => "Cupcake",
            StaticGranite => "Static Granite",
            Mold => "Mold",
            JellyCube => "Jelly Cube",
            MatchAround => "MatchAround",
            BlockerWithTask => "Blocker With Task",
            Clouds => "Clouds",
            Freezer => "Freezer",
            SnowGenerator => "SnowGenerator",
            EvoBombRandom or EvoBomb2 or EvoBomb3 or EvoBomb4 => "EvoBomb",
            Spring => "Spring",
            Kite => "Kite Bonus",
            Lightning => "Lightning",
            _ => null,
        };
}
