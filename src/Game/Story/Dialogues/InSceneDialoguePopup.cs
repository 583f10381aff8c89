/*
 * Hands each line to the SpeakersController as a bubble instead of typing it into a window.
 * SetTextRoutine only stores the text, and SetActiveActor takes down the previous bubble and shows
 * the stored text over the new speaker, so the text has to be stored first for a bubble to carry
 * the current line. Closing takes down the last bubble.
 */
using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.Story.Speech;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;

namespace Zentor.Story.Dialogues;

/// <summary>Says the lines in speech bubbles over the speakers standing in the scene, with no portraits of its own.</summary>
public sealed class InSceneDialoguePopup : DialogController
{
    private string? _activeActor;
    private string? _activeText;
    private SpeakersController? _speakers;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        _speakers = Stage.Find<SpeakersController>();
    }

    /// <summary>
    /// The text is stored whole, so there is no typing to cut short.
    /// </summary>
    public override bool TryEndTextRoutine() => true;

    public override void SetActiveActor(string name, bool immediately)
    {
        HideActiveBubble();
        if (!string.IsNullOrEmpty(name) && _speakers.IsAlive())
            _speakers.Show(name, _activeText ?? "");
        _activeActor = name;
    }

    protected override IEnumerator SetTextRoutine(string newText, float speed)
    {
        _activeText = newText;
        yield break;
    }

    /// <summary>
    /// Leaves `result` as it came, so no portrait controllers are added for the speakers.
    /// </summary>
    protected override void SetActors(
        List<string> actors,
        SceneObject? container,
        Dictionary<string, DialogActorController> result
    ) { }

    protected override void MoveActor(
        string actor,
        Dictionary<string, DialogActorController> source,
        Dictionary<string, DialogActorController> destination,
        SceneObject? container
    ) { }

    protected override void OnClosing()
    {
        base.OnClosing();
        HideActiveBubble();
    }

    private void HideActiveBubble()
    {
        // The speakers can be gone or the bubble already down by now, in which case there is
        // nothing to hide.
        if (_activeActor is null || !_speakers.IsAlive() || !_speakers.IsSpeaking(_activeActor))
            return;
        _speakers.Hide(_activeActor);
        _activeActor = null;
    }
}
