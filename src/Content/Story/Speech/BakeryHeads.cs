/*
 * Supplies the bakery's table of thoughts, which takes effect when handed to BuildingHeads.AddTo;
 * left out, the café's table is used instead. BuildingHeads.Config turns each entry into a
 * dialogue whose opening mood command carries the category and whose lines follow in array order,
 * so a reply must come after the line it answers. An entry's tag, where given, is copied onto its
 * lines.
 */
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Story.Speech;

/// <summary>What Ada and Nell think aloud in the bakery, as Ada and Rosa do in the café.</summary>
public static class BakeryHeads
{
    /// <summary>
    /// Must equal the key of her head in the dictionary given to BuildingHeads.AddTo, which files
    /// actors under that key.
    /// </summary>
    public const string Nell = "nell";

    /// <summary>
    /// Shared rather than retyped because BuildingHeads compares actors with this value to choose
    /// the left side; any other name goes right.
    /// </summary>
    private const string Ada = BuildingHeads.Ada;

    /// <summary>By category; each line's key is under "heads/bakery/".</summary>
    public static IReadOnlyList<BuildingHeads.Thought> Thoughts { get; } =
    [
        new("bakery_welcome_back", "return_to_game", [(Nell, "bakery/welcome_back")]),
        new("bakery_missed_you", "return_to_game", [(Ada, "bakery/missed_you")]),
        new("bakery_nice_win", "after_win", [(Nell, "bakery/nice_win")]),
        new("bakery_hard_win", "after_hard_level_win", [(Ada, "bakery/hard_win")]),
        new("bakery_super_win", "after_super_win", [(Nell, "bakery/super_win")]),
        new("bakery_last_turn", "after_win_last_turn", [(Nell, "bakery/last_turn"), (Ada, "bakery/last_turn_reply")]),
        new("bakery_streak_broken", "after_breaking_lose_streak", [(Nell, "bakery/streak_broken")]),
        new("bakery_lose", "after_lose", [(Ada, "bakery/lose")]),
        new("bakery_two_loses", "after_2_loses", [(Nell, "bakery/two_loses")]),
        new("bakery_three_loses", "after_3_loses", [(Ada, "bakery/three_loses")]),
        new("bakery_many_loses", "after_5_loses", [(Nell, "bakery/many_loses")]),
        new("bakery_smell", "background", [(Nell, "bakery/smell")]),
        new("bakery_chimney", "background", [(Ada, "bakery/chimney"), (Nell, "bakery/chimney_reply")]),
        new("bakery_ada_tapped", "interactive", [(Ada, "bakery/ada_tapped")]),
        new("bakery_nell_tapped", "interactive", [(Nell, "bakery/nell_tapped")]),
        new("bakery_shutters", "interactive", [(Nell, "bakery/shutters")], BakeryObjects.Shutters),
        new("bakery_cart", "interactive", [(Nell, "bakery/cart")], BakeryObjects.Cart),
        new("bakery_bench", "interactive", [(Ada, "bakery/bench")], BakeryObjects.Bench),
        new("bakery_sign", "interactive", [(Nell, "bakery/sign")], BakeryObjects.Sign),
    ];
}
