/*
 * Lists the town hall's thoughts, created together on first use of the class and exposed through a
 * read-only interface. A thought's category is a plain string, so a misspelt one still compiles;
 * the object that four of the interactive entries end with is a named member, which the compiler
 * does check. In the entries with two lines the second has a key ending in "_reply": Ada replies
 * to Otto about the last turn, and he replies to her about the years.
 */
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Story.Speech;

/// <summary>What Ada and Otto, the mayor, think aloud at the town hall, as Ada and Wren do at the lighthouse.</summary>
public static class TownHallHeads
{
    /// <summary>
    /// Public, so other code can name Otto's head without repeating the string. As a const it is
    /// copied into whatever uses it, and other assemblies need a rebuild after a change.
    /// </summary>
    public const string Otto = "otto";

    /// <summary>
    /// Private, since code elsewhere can take Ada's id from BuildingHeads directly; here it only
    /// keeps the entries short and her lines tied to that one value.
    /// </summary>
    private const string Ada = BuildingHeads.Ada;

    /// <summary>By category; each line's key is under "heads/town_hall/".</summary>
    public static IReadOnlyList<BuildingHeads.Thought> Thoughts { get; } =
    [
        new("town_hall_welcome_back", "return_to_game", [(Otto, "town_hall/welcome_back")]),
        new("town_hall_missed_you", "return_to_game", [(Ada, "town_hall/missed_you")]),
        new("town_hall_nice_win", "after_win", [(Otto, "town_hall/nice_win")]),
        new("town_hall_hard_win", "after_hard_level_win", [(Ada, "town_hall/hard_win")]),
        new("town_hall_super_win", "after_super_win", [(Otto, "town_hall/super_win")]),
        new(
            "town_hall_last_turn",
            "after_win_last_turn",
            [(Otto, "town_hall/last_turn"), (Ada, "town_hall/last_turn_reply")]
        ),
        new("town_hall_streak_broken", "after_breaking_lose_streak", [(Otto, "town_hall/streak_broken")]),
        new("town_hall_lose", "after_lose", [(Ada, "town_hall/lose")]),
        new("town_hall_two_loses", "after_2_loses", [(Otto, "town_hall/two_loses")]),
        new("town_hall_three_loses", "after_3_loses", [(Ada, "town_hall/three_loses")]),
        new("town_hall_many_loses", "after_5_loses", [(Otto, "town_hall/many_loses")]),
        new("town_hall_watch", "background", [(Otto, "town_hall/watch")]),
        new("town_hall_years", "background", [(Ada, "town_hall/years"), (Otto, "town_hall/years_reply")]),
        new("town_hall_ada_tapped", "interactive", [(Ada, "town_hall/ada_tapped")]),
        new("town_hall_otto_tapped", "interactive", [(Otto, "town_hall/otto_tapped")]),
        new("town_hall_steps", "interactive", [(Otto, "town_hall/steps")], TownHallObjects.Steps),
        new("town_hall_flowers", "interactive", [(Ada, "town_hall/flowers")], TownHallObjects.Flowers),
        new("town_hall_flags", "interactive", [(Otto, "town_hall/flags")], TownHallObjects.Flags),
        new("town_hall_clock", "interactive", [(Otto, "town_hall/clock")], TownHallObjects.Clock),
    ];
}
