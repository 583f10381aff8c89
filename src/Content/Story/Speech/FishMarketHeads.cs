/*
 * Supplies the fish market's thoughts as fixed data: the list is built once, when the class is
 * first initialized, and is only read afterwards. Each entry joins a unique name, the category it
 * belongs to and one or two lines, each pairing a head with a text key. Where there are two, their
 * order makes the exchange: Bram opens the last-turn one and Ada answers, while over the gulls she
 * opens. Four interactive entries also name an object of the market; the two for tapped heads name
 * none.
 */
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Story.Speech;

/// <summary>What Ada and Captain Bram think aloud at the fish market, as Ada and Nell do in the bakery.</summary>
public static class FishMarketHeads
{
    /// <summary>
    /// Bram's lines in the list carry this id. TownSpeech spells the same "bram" out in its own
    /// table of strollers, so a change here does not reach that one.
    /// </summary>
    public const string Bram = "bram";

    /// <summary>
    /// Aliases the shared id so that Ada is the same head here as in the other buildings' lists.
    /// Being a const, it compiles only while BuildingHeads.Ada is a constant too.
    /// </summary>
    private const string Ada = BuildingHeads.Ada;

    /// <summary>By category; each line's key is under "heads/fish_market/".</summary>
    public static IReadOnlyList<BuildingHeads.Thought> Thoughts { get; } =
    [
        new("fish_market_welcome_back", "return_to_game", [(Bram, "fish_market/welcome_back")]),
        new("fish_market_missed_you", "return_to_game", [(Ada, "fish_market/missed_you")]),
        new("fish_market_nice_win", "after_win", [(Bram, "fish_market/nice_win")]),
        new("fish_market_hard_win", "after_hard_level_win", [(Ada, "fish_market/hard_win")]),
        new("fish_market_super_win", "after_super_win", [(Bram, "fish_market/super_win")]),
        new(
            "fish_market_last_turn",
            "after_win_last_turn",
            [(Bram, "fish_market/last_turn"), (Ada, "fish_market/last_turn_reply")]
        ),
        new("fish_market_streak_broken", "after_breaking_lose_streak", [(Bram, "fish_market/streak_broken")]),
        new("fish_market_lose", "after_lose", [(Ada, "fish_market/lose")]),
        new("fish_market_two_loses", "after_2_loses", [(Bram, "fish_market/two_loses")]),
        new("fish_market_three_loses", "after_3_loses", [(Ada, "fish_market/three_loses")]),
        new("fish_market_many_loses", "after_5_loses", [(Bram, "fish_market/many_loses")]),
        new("fish_market_tide", "background", [(Bram, "fish_market/tide")]),
        new("fish_market_gulls", "background", [(Ada, "fish_market/gulls"), (Bram, "fish_market/gulls_reply")]),
        new("fish_market_ada_tapped", "interactive", [(Ada, "fish_market/ada_tapped")]),
        new("fish_market_bram_tapped", "interactive", [(Bram, "fish_market/bram_tapped")]),
        new("fish_market_stall", "interactive", [(Bram, "fish_market/stall")], FishMarketObjects.Stall),
        new("fish_market_nets", "interactive", [(Bram, "fish_market/nets")], FishMarketObjects.Nets),
        new("fish_market_lanterns", "interactive", [(Ada, "fish_market/lanterns")], FishMarketObjects.Lanterns),
        new("fish_market_sign", "interactive", [(Bram, "fish_market/sign")], FishMarketObjects.Sign),
    ];
}
