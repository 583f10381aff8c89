/*
 * Holds what is thought at the lighthouse as a table filled once at class initialization, with no
 * logic of its own. Several entries may share a category, as the two under "return_to_game" do, so
 * a category does not identify a thought; the name, prefixed with "lighthouse_", does. Losses have
 * entries for one, two, three and five, with none for four. The text keys start at "lighthouse/",
 * without the "heads/" that the summary of the list puts before them.
 */
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Story.Speech;

/// <summary>What Ada and Wren, its keeper, think aloud at the lighthouse, as Ada and Bram do at the fish market.</summary>
public static class LighthouseHeads
{
    /// <summary>
    /// Marks the lines that Wren thinks. Unlike Bram's, this id is not among the strollers in
    /// TownSpeech, so she gets no walking speaker or idle phrases there.
    /// </summary>
    public const string Wren = "wren";

    /// <summary>
    /// Takes its value from BuildingHeads at compile time, so a renamed Ada carries over to each of
    /// her lines below without an edit here.
    /// </summary>
    private const string Ada = BuildingHeads.Ada;

    /// <summary>By category; each line's key is under "heads/lighthouse/".</summary>
    public static IReadOnlyList<BuildingHeads.Thought> Thoughts { get; } =
    [
        new("lighthouse_welcome_back", "return_to_game", [(Wren, "lighthouse/welcome_back")]),
        new("lighthouse_missed_you", "return_to_game", [(Ada, "lighthouse/missed_you")]),
        new("lighthouse_nice_win", "after_win", [(Wren, "lighthouse/nice_win")]),
        new("lighthouse_hard_win", "after_hard_level_win", [(Ada, "lighthouse/hard_win")]),
        new("lighthouse_super_win", "after_super_win", [(Wren, "lighthouse/super_win")]),
        new(
            "lighthouse_last_turn",
            "after_win_last_turn",
            [(Wren, "lighthouse/last_turn"), (Ada, "lighthouse/last_turn_reply")]
        ),
        new("lighthouse_streak_broken", "after_breaking_lose_streak", [(Wren, "lighthouse/streak_broken")]),
        new("lighthouse_lose", "after_lose", [(Ada, "lighthouse/lose")]),
        new("lighthouse_two_loses", "after_2_loses", [(Wren, "lighthouse/two_loses")]),
        new("lighthouse_three_loses", "after_3_loses", [(Ada, "lighthouse/three_loses")]),
        new("lighthouse_many_loses", "after_5_loses", [(Wren, "lighthouse/many_loses")]),
        new("lighthouse_fog", "background", [(Wren, "lighthouse/fog")]),
        new("lighthouse_stairs", "background", [(Ada, "lighthouse/stairs"), (Wren, "lighthouse/stairs_reply")]),
        new("lighthouse_ada_tapped", "interactive", [(Ada, "lighthouse/ada_tapped")]),
        new("lighthouse_wren_tapped", "interactive", [(Wren, "lighthouse/wren_tapped")]),
        new("lighthouse_door", "interactive", [(Wren, "lighthouse/door")], LighthouseObjects.Door),
        new("lighthouse_railing", "interactive", [(Ada, "lighthouse/railing")], LighthouseObjects.Railing),
        new("lighthouse_vane", "interactive", [(Wren, "lighthouse/vane")], LighthouseObjects.Vane),
        new("lighthouse_lamp", "interactive", [(Wren, "lighthouse/lamp")], LighthouseObjects.Lamp),
    ];
}
