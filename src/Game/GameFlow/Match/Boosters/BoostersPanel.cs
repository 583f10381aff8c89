/*
 * Copies booster counts from the profile to the buttons and works out which are available or free.
 * Setup does all of this for a level, so BoostersButtons must be filled before it; later, each
 * consumed booster brings a recount.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Tutorials;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;

namespace Zentor.GameFlow.Match.Boosters;

/// <summary>The buttons of the in-level boosters, kept in step with the profile and with the engine's selection.</summary>
public sealed class BoostersPanel : Component, IItemConsumedHandler
{
    public OrderedDictionary<M3BoosterKind, BoosterView> BoostersButtons { get; } = [];
    public ProfileProviderObject GameState { get; set; } = null!;
    public TutorialsCollection? TutorialsCollection { get; set; }
    public UnlockQueue UnlockQueue { get; set; } = null!;
    public MatchUIBase MatchUI { get; set; } = null!;

    /// <summary>Only ever unlocks and frees: using up the last booster does not lock its button on the next tier.</summary>
    public void Setup()
    {
        // Counts come first, because availability below reads them: owning one booster is enough,
        // whatever the level.
        UpdateAllBoosters();
        var level = GameState.Profile.LevelCounter;
        foreach (var (kind, view) in BoostersButtons)
        {
            view.IsAvailable |=
                MatchUI.IsFromConstructor || view.Count > 0 || UnlockQueue.IsBoosterUnlocked(kind, level);
            // Without a tutorials collection the comparison gives false, so only the constructor
            // frees a button.
            view.IsFree |= MatchUI.IsFromConstructor || TutorialsCollection?.IsBoosterFree(kind, level) == true;
        }
    }

    public void SelectBooster(M3BoosterKind kind, bool selected) => BoostersButtons[kind].IsSelected = selected;

    /// <summary>
    /// True disables and false enables each button not selected at the time of the call; the
    /// selected one keeps its setting.
    /// </summary>
    public void SelectedBoosterBlockState(bool state)
    {
        foreach (var view in BoostersButtons.Values.Where(view => !view.IsSelected))
            view.Button.Enabled = !state;
    }

    public void UpdateAllBoosters()
    {
        foreach (var (kind, view) in BoostersButtons)
            view.Count = GameState.Profile.GetBoosterCount(kind);
    }

    public void UpdateBooster(M3BoosterKind kind) => UpdateAllBoosters();

    public void OnItemConsumed(Item item)
    {
        // Items that are not boosters give null here and change nothing.
        if (item.Type.AsBooster() is { } kind)
            UpdateBooster(kind);
    }
}
