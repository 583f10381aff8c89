/*
 * Runs the pages of a dialogue and ties their typing to the change of speakers. Init builds the
 * portraits, hands the owner its setters through the fetch callbacks and starts the first page. A
 * background click goes to NextPageOrClose, which turns the page through UpdatePage or reports the
 * end and closes. UpdatePage stops the running typing routine before it starts another, and the
 * new one waits in BeginTyping while the bubble is hiding.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>
/// A conversation popup: portraits on either side, a bubble that types one page after another, and the speaker's
/// name over the side that speaks. Its owner steers it through setters that it hands over in <see cref="Init"/>.
/// </summary>
public partial class DialogController : PopupController
{
    public const string PagesKey = "pages";
    public const string LeftActorsKey = "left_actors";
    public const string RightActorsKey = "right_actors";
    public const string AutoCloseKey = "auto_close";
    public const string NoMorePagesCallbackKey = "no_more_pages_callback";
    public const string SkippedCallbackKey = "skipped_callback";
    public const string FetchSetActiveActorKey = "fetch_set_active_actor_callback";
    public const string FetchSetPagesKey = "fetch_set_pages_callback";
    public const string FetchSetActorMoodKey = "fetch_set_actor_mood_callback";
    public const string FetchSetActorDefaultMoodKey = "fetch_set_actor_default_mood_callback";
    public const string FetchMoveActorKey = "fetch_move_actor_callback";
    public const string OverrideNextActorNameKey = "override_next_actor_name";
    public const string ResetNameOverrideKey = "reset_name_override";
    public const string NoText = "NO TEXT";

    /// <summary>
    /// Set only while a page is being typed, which is what IsTyping reports. Typing clears it at
    /// its end; a stopped routine never gets that far, so whoever stops it must clear it too.
    /// </summary>
    private Routine? _setTextRunningRoutine;
    private Action? _noMorePagesCallback;
    private Action? _skippedCallback;
    private string? _nextNameOverrideKey;
    private bool _autoClose = true;

    /// <summary>Which side speaks; the two sides are bits.</summary>
    [Flags]
    public enum ActorSide
    {
        Unknown = 0,
        Left = 1,
        Right = 2,
        /// <summary>
        /// Left and Right together (1 + 2), as when one name stands on both sides. Both plates then
        /// show, but the bubble has no clip for it.
        /// </summary>
        Both = 3,
    }

    public enum DialogueBubbleState
    {
        Showing = 0,
        Shown = 1,
        Hiding = 2,
        Hidden = 3,
    }

    public enum MoveOption
    {
        Hide = 0,
        Left = 1,
        Right = 2,
        Show = 3,
    }

    public DialogPage[] Pages { get; set; } = [];

    public int CurrentPage { get; set; }

    public bool Skipped { get; private set; }

    public ActorSide ActiveSide { get; private set; }

    /// <summary>
    /// Only Hiding holds anything up: typing waits and taps are dropped until the hide clip is
    /// over.
    /// </summary>
    public DialogueBubbleState BubbleState { get; protected set; } = DialogueBubbleState.Shown;

    public Label? Text { get; set; }

    public DialogActorsCollection? ActorsCollection { get; set; }

    public SceneObject? NextPageSwitch { get; set; }

    public SceneObject? ClosePageSwitch { get; set; }

    public SceneObject? SkipPageSwitch { get; set; }

    public SceneObject? LeftContainer { get; set; }

    public SceneObject? RightContainer { get; set; }

    public bool HasNamePlates { get; set; } = true;

    public ActorNamePlate? LeftNamePlate { get; set; }

    public ActorNamePlate? RightNamePlate { get; set; }

    /// <summary>Plays "hide_left", "show_left", "hide_right" and "show_right" as the speaker changes sides.</summary>
    public SimpleAnimation? DialogueBubbleAnimator { get; set; }

    /// <summary>Pages a second here; characters a second in a popup that types by characters.</summary>
    public float TextSpeed { get; set; } = 2f;

    public bool IsTyping => _setTextRunningRoutine is not null;

    /// <summary>Whether the popup closes itself after its last page or a skip.</summary>
    protected bool AutoClose => _autoClose;

    protected Dictionary<string, DialogActorController> LeftActors { get; } = [];

    protected Dictionary<string, DialogActorController> RightActors { get; } = [];

    public override void Init(PopupArgs? args)
    {
        // Without arguments the popup still opens, with no portraits, the single page "NO TEXT"
        // and closing by itself.
        args ??= new PopupArgs();
        SetActors(args.Get<List<string>>(LeftActorsKey) ?? [], LeftContainer, LeftActors);
        SetActors(args.Get<List<string>>(RightActorsKey) ?? [], RightContainer, RightActors);

        // The portraits exist by now, so an owner may call the actor setters from within these
        // callbacks. Pages set from within them are replaced by those assigned below.
        args.Get<Action<Action<string>>>(FetchSetActiveActorKey)?.Invoke(SetActiveActor);
        args.Get<Action<Action<DialogPage[]>>>(FetchSetPagesKey)?.Invoke(SetDialogPages);
        args.Get<Action<Action<string, string>>>(FetchSetActorMoodKey)?.Invoke(SetActorMood);
        args.Get<Action<Action<string, string>>>(FetchSetActorDefaultMoodKey)?.Invoke(SetActorDefaultMood);
        args.Get<Action<Action<string, string>>>(FetchMoveActorKey)?.Invoke(MoveActor);
        args.Get<Action<Action<string>>>(OverrideNextActorNameKey)?.Invoke(OverrideNextActorName);
        args.Get<Action<Action>>(ResetNameOverrideKey)?.Invoke(ResetNameOverride);

        (_noMorePagesCallback, _skippedCallback) = (
            args.Get<Action>(NoMorePagesCallbackKey),
            args.Get<Action>(SkippedCallbackKey)
        );
        _autoClose = args.GetValueType(AutoCloseKey, true);
        Pages = args.Get<DialogPage[]>(PagesKey) ?? [new DialogPage(NoText)];
        CurrentPage = 0;
        UpdatePage();

        // Both plates are cut to hidden before a lone speaker is lit below; the other way round,
        // this could hide the plate just shown.
        if (HasNamePlates)
        {
            LeftNamePlate?.SetActive(false, immediately: true);
            RightNamePlate?.SetActive(false, immediately: true);
        }

        // A lone portrait speaks from the start. With two or more, all stay dimmed until the owner
        // names a speaker.
        if (LeftActors.Count + RightActors.Count == 1)
            SetActiveActor(LeftActors.Keys.Concat(RightActors.Keys).Single(), immediately: false);

        // Portraits added later through SetLeftActors or SetRightActors get no such call; they are
        // made visible when they speak or by the move "Show".
        foreach (var actor in LeftActors.Values.Concat(RightActors.Values))
            actor.SetVisible(true);
    }

    /// <summary>
    /// Adds to the side: portraits already there stay, and a name already present is not built
    /// again.
    /// </summary>
    public void SetLeftActors(List<string> actors) => SetActors(actors, LeftContainer, LeftActors);

    public void SetRightActors(List<string> actors) => SetActors(actors, RightContainer, RightActors);

    /// <summary>The tap that turns the page, or ends the dialogue on its last one.</summary>
    public void NextPageOrClose()
    {
        // IsTyping is not asked, so a tap in the middle of a page turns it.
        if (State != PopupState.Shown || BubbleState == DialogueBubbleState.Hiding)
            return;
        if (TryNextPage())
            return;
        // Called whether or not the popup closes itself. If it stays open, the owner can set new
        // pages here, and each further tap on the last page calls this again.
        _noMorePagesCallback?.Invoke();
        if (_autoClose)
            Close();
    }

    public virtual void Skip()
    {
        // Set before the callback, so that the owner can already read it there. A skip does not
        // call the callback for the last page.
        Skipped = true;
        _skippedCallback?.Invoke();
        if (_autoClose)
            Close();
    }

    public virtual bool TryNextPage()
    {
        if (!HasNextPage())
            return false;
        CurrentPage++;
        UpdatePage();
        return true;
    }

    /// <summary>
    /// With three pages, 0 and 1 have a next one and 2 has none; an empty array has none either, as
    /// 0 is not below -1.
    /// </summary>
    public virtual bool HasNextPage() => CurrentPage < Pages.Length - 1;

    public virtual void UpdatePage()
    {
        // Two routines at once would both write to the same label.
        _setTextRunningRoutine?.Stop();
        _setTextRunningRoutine = null;
        // CurrentPage has to be a valid index here. With no pages, or on an inactive object,
        // nothing is typed, but the switches below are still set.
        if (Pages.Length > 0 && Object.ActiveInHierarchy)
            _setTextRunningRoutine = StartRoutine(Typing(SetTextRoutine(Pages[CurrentPage].Text, TextSpeed)));

        var more = HasNextPage();
        NextPageSwitch?.SetActive(more);
        SkipPageSwitch?.SetActive(more);
        ClosePageSwitch?.SetActive(!more);
    }

    public void SetDialogPages(DialogPage[] pages)
    {
        Pages = pages;
        // Reset before UpdatePage reads the array, as the new one may be shorter than the old
        // index.
        CurrentPage = 0;
        UpdatePage();
    }

    /// <summary>Ends the typing with the whole page shown; whether it was still typing.</summary>
    public virtual bool TryEndTextRoutine()
    {
        if (_setTextRunningRoutine is null)
            return false;
        _setTextRunningRoutine.Stop();
        _setTextRunningRoutine = null;
        Text?.MaxVisibleCharacters = int.MaxValue;
        return true;
    }

    protected override void OnBackgroundClick() => NextPageOrClose();

    /// <summary>Types the page out evenly over a second divided by <paramref name="speed"/>.</summary>
    protected virtual IEnumerator SetTextRoutine(string newText, float speed)
    {
        yield return BeginTyping(newText);
        if (Text is null)
            yield break;

        // A fraction of the page, not seconds. At speed 2 any page takes half a second: a frame of
        // 0.1 s adds 0.2, which shows 8 of 42 characters (8.4 rounded down). The speed must be
        // above zero, or the fraction never reaches 1.
        var elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed = Math.Clamp(elapsed + Time.Delta * speed, 0f, 1f);
            Text.MaxVisibleCharacters = (int)MathF.Floor(elapsed * Text.CharacterCount);
            if (elapsed < 1f)
                yield return null;
        }
        Text.MaxVisibleCharacters = int.MaxValue;
    }

    /// <summary>Waits a frame and for the bubble to be in place, then sets the text with none of it shown.</summary>
    protected IEnumerator BeginTyping(string newText)
    {
        // This frame lets a change of speaker asked for right after the page, as in Init, set the
        // bubble to Hiding before the check below.
        yield return null;
        while (BubbleState == DialogueBubbleState.Hiding)
            yield return null;
        if (Text is null)
            yield break;
        // Only now is the old page replaced, so its text stays in the bubble while that hides. The
        // limit of 0 follows in the same step, so the new text does not flash up whole.
        Text.Text = newText;
        Text.MaxVisibleCharacters = 0;
    }

    protected virtual void SetActors(
        List<string> actors,
        SceneObject? container,
        Dictionary<string, DialogActorController> result
    )
    {
        // Names without data or without a portrait are passed over silently.
        foreach (var name in actors)
        {
            // One portrait a name: a name given twice keeps the first.
            if (result.ContainsKey(name) || GetActorData(name)?.Character is not { } template)
                continue;
            var actor = template.Instantiate(container ?? Object);
            // Named before it is dimmed, because dimming can refresh the mood, and a portrait's
            // warnings quote this name.
            actor.Object.Name = name;
            actor.SetActorActive(false, immediately: true);
            result[name] = actor;
        }
    }

    protected virtual DialogActor? GetActorData(string actorName) => ActorsCollection?.Get(actorName);

    /// <summary>
    /// Wraps the steps so that an overridden SetTextRoutine need not clear the field itself.
    /// </summary>
    private IEnumerator Typing(IEnumerator steps)
    {
        yield return steps;
        _setTextRunningRoutine = null;
    }
}
