/*
 * Decides who speaks and moves the bubble, the plates and the portraits to match. A name first
 * lights or dims the portraits and yields a side; a routine then hides the bubble from the old
 * side, swaps the plates and shows the bubble on the new one. BubbleState tracks that routine, and
 * typing and taps both hold while it is Hiding. The mood and move setters find portraits in the
 * same two tables, LeftActors and RightActors.
 */
using System.Collections;
using Quorvel.Locales;
using Quorvel.Logging;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Framework.Dialogs;

public partial class DialogController
{
    public const string HideLeftState = "hide_left";
    public const string HideRightState = "hide_right";
    public const string ShowLeftState = "show_left";
    public const string ShowRightState = "show_right";

    public void SetActiveActor(string name) => SetActiveActor(name, immediately: false);

    /// <summary>Lights up the portrait of that name, dims the others, and moves the bubble and the plate to its side.</summary>
    public virtual void SetActiveActor(string name, bool immediately)
    {
        // A name found on neither side leaves Unknown: all portraits are dimmed, both plates go,
        // and no show clip plays.
        var side = ActorSide.Unknown;
        var changed = false;
        foreach (var (actors, bit) in new[] { (LeftActors, ActorSide.Left), (RightActors, ActorSide.Right) })
        {
            foreach (var (actorName, actor) in actors)
            {
                var match = actorName == name;
                // Compared before the next call overwrites the flag, so that a change of speaker
                // within one side still counts.
                changed |= actor.IsActorActive != match;
                actor.SetActorActive(match, immediately);
                if (!match)
                    continue;
                // Speaking brings back a portrait that was hidden by a move.
                actor.SetVisible(true);
                side |= bit;
            }
        }
        SetActiveActor(side, ShownName(name), changed);
    }

    public virtual void SetActiveActor(ActorSide side, string actorViewName, bool activeActorChanged)
    {
        // On an inactive object nothing starts, so the side, the plates and the bubble stay as
        // they were.
        if (Object.ActiveInHierarchy)
            StartRoutine(SetActiveActorRoutine(side, actorViewName, activeActorChanged));
    }

    public virtual IEnumerator SetActiveActorRoutine(ActorSide side, string actorViewName, bool activeActorChanged)
    {
        var oldSide = ActiveSide;
        ActiveSide = side;
        // From Left to Right this plays "hide_left", swaps the plates and plays "show_right". The
        // same speaker on the same side skips the hiding, so a bubble that is Shown stays put and
        // only the plates are refreshed.
        if (side != oldSide || activeActorChanged)
        {
            BubbleState = DialogueBubbleState.Hiding;
            yield return AnimateHideBubble(oldSide);
            BubbleState = DialogueBubbleState.Hidden;
        }

        if (HasNamePlates)
        {
            // With a bubble animator the plates are cut, which on a change of speaker falls
            // between its two clips; without one they play their own.
            var immediately = DialogueBubbleAnimator is not null;
            SetPlate(LeftNamePlate, side.HasFlag(ActorSide.Left), actorViewName, immediately);
            SetPlate(RightNamePlate, side.HasFlag(ActorSide.Right), actorViewName, immediately);
        }

        if (BubbleState == DialogueBubbleState.Hidden)
        {
            BubbleState = DialogueBubbleState.Showing;
            yield return AnimateShowBubble(side);
            BubbleState = DialogueBubbleState.Shown;
        }
    }

    public virtual IEnumerator AnimateHideBubble(ActorSide side) =>
        PlayBubble(
            side switch
            {
                ActorSide.Left => HideLeftState,
                ActorSide.Right => HideRightState,
                _ => null,
            }
        );

    public virtual IEnumerator AnimateShowBubble(ActorSide side) =>
        PlayBubble(
            side switch
            {
                ActorSide.Left => ShowLeftState,
                ActorSide.Right => ShowRightState,
                _ => null,
            }
        );

    /// <summary>Holds for every following speaker until <see cref="ResetNameOverride"/>.</summary>
    public void OverrideNextActorName(string nameKey) => _nextNameOverrideKey = nameKey;

    public void ResetNameOverride() => _nextNameOverrideKey = null;

    public void SetActorMood(string name, string mood) => FindActor(name)?.SetMood(mood);

    public void SetActorDefaultMood(string name, string mood) => FindActor(name)?.SetDefaultMood(mood);

    /// <summary>Hides, shows or moves a portrait to a side, by the name of a <see cref="MoveOption"/>.</summary>
    public void MoveActor(string actor, string option)
    {
        // TryParse also accepts digits, so "7" would parse; IsDefined turns it away, though "2"
        // still means Right. Case matters: "left" is an error.
        if (!Enum.TryParse<MoveOption>(option, ignoreCase: false, out var move) || !Enum.IsDefined(move))
        {
            ULog.Error("Unable to parse Move Actor option: " + option);
            return;
        }
        switch (move)
        {
            case MoveOption.Hide:
                FindActor(actor)?.SetVisible(false);
                break;
            case MoveOption.Show:
                FindActor(actor)?.SetVisible(true);
                break;
            case MoveOption.Left:
                MoveActor(actor, RightActors, LeftActors, LeftContainer);
                break;
            case MoveOption.Right:
                MoveActor(actor, LeftActors, RightActors, RightContainer);
                break;
        }
    }

    protected virtual void MoveActor(
        string actor,
        Dictionary<string, DialogActorController> source,
        Dictionary<string, DialogActorController> destination,
        SceneObject? container
    )
    {
        // A portrait already on the wanted side is not in the source table, nor is an unknown
        // name, and both end here with nothing moved.
        if (!source.Remove(actor, out var portrait))
            return;
        destination[actor] = portrait;
        portrait.Object.SetParent(container ?? Object, keepWorldPlacement: false);
    }

    /// <summary>
    /// The left side wins when a name stands on both.
    /// </summary>
    private DialogActorController? FindActor(string name) =>
        string.IsNullOrWhiteSpace(name)
            ? null
            : LeftActors.GetValueOrDefault(name) ?? RightActors.GetValueOrDefault(name);

    private string ShownName(string name)
    {
        // The override comes before the lookup, so it also names a speaker that the collection
        // does not know. Without it, an unknown speaker gets an empty plate.
        if (_nextNameOverrideKey is not null)
            return L10N.Localize(_nextNameOverrideKey) ?? "";
        if (GetActorData(name) is not { } data)
            return "";
        return string.IsNullOrEmpty(data.ViewName) ? data.Name : L10N.Localize(data.ViewName, data.ViewName);
    }

    private static void SetPlate(ActorNamePlate? plate, bool shown, string text, bool immediately)
    {
        if (plate is null)
            return;
        // A plate on its way out keeps its old text, so the new speaker's name does not appear on
        // the wrong side.
        if (shown)
            plate.SetText(text);
        plate.SetActive(shown, immediately);
    }

    private IEnumerator PlayBubble(string? state)
    {
        // With no clip to play the routine ends at once, and the bubble still passes through all
        // its states.
        if (DialogueBubbleAnimator is null || state is null || !DialogueBubbleAnimator.HasState(state))
            yield break;
        DialogueBubbleAnimator.Replay(state);
        yield return DialogueBubbleAnimator.WaitForFinished(state);
    }
}
