using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Taps;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Hud;

namespace Zentor.Story.Cutscenes;

/// <summary>
/// Plays the cutscenes of a scene, one at a time. While one plays it takes the screen: the HUD shows only the
/// letterbox, the town's input and camera are locked, the characters stop chattering, and a skip button waits.
/// </summary>
public sealed class CutsceneManager : Component
{
    public const string PopupName = "cutscene_handler";
    public const string SkipClickedArg = "skip_clicked";
    public const string IdleClipName = "idle";

    private const float FadeSeconds = 0.5f;
    private const float SkipFadeSeconds = 0.3f;

    private static readonly Color Opaque = new(0f, 0f, 0f, 1f);
    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    private DisposableTracker _disposables = new();

    /// <summary>How far the cutscene under way has got.</summary>
    public enum PlaybackState
    {
        NotPlaying,
        Playing,
        Finalizing,
    }

    public PlaybackState State { get; private set; }

    public CutsceneDirector? PlayingCutscene { get; private set; }

    /// <summary>Every animator below these gets its idle pose back before and after a cutscene.</summary>
    public List<SceneObject?> AnimatableCharactersContainers { get; set; } = [];

    public ZentorCamera? Camera { get; set; }

    public ScreenFadeController? ScreenFade { get; set; }

    /// <summary>The cutscenes, each found by the name of its director's object.</summary>
    public List<CutsceneDirector> CutsceneDirectors { get; set; } = [];

    public SpeakersDialoguesController? SpeakersDialoguesController { get; set; }

    public SpeakersAnimatorsController? SpeakersAnimatorsController { get; set; }

    public bool ReadyToPlay => State == PlaybackState.NotPlaying;

    /// <summary>
    /// Plays a cutscene; <paramref name="finished"/> runs once when it has ended, or at once when there is none by that
    /// name.
    /// </summary>
    public void Play(string name, Action? finished = null)
    {
        switch (State)
        {
            case PlaybackState.Playing:
                throw new InvalidOperationException("Already playing cutscene.");
            case PlaybackState.Finalizing:
                throw new InvalidOperationException("Can't play while finalizing previous cutscene.");
            case not PlaybackState.NotPlaying:
                throw new InvalidOperationException("Not ready to play cutscene");
        }
        if (Find(name) is not { } director)
        {
            finished?.Invoke();
            return;
        }
        StartRoutine(PlayCutsceneRoutine(director, finished, director.Get<CutsceneSettings>()));
    }

    /// <summary>Jumps a cutscene to its end without playing it, which leaves the scene as the cutscene would.</summary>
    public void Complete(string name)
    {
        if (Find(name) is { } director)
            Complete(director);
    }

    public void Complete(CutsceneDirector director)
    {
        director.Object.SetActive(true);
        director.Time = director.Duration;
        director.Evaluate();
        director.Stop();
        director.Object.SetActive(false);
    }

    /// <summary>Called once by the story director before any of its nodes runs.</summary>
    public void SetupScene()
    {
        ResetActorsPose();
        SpeakersAnimatorsController.OrNull()?.RunIdleAnimations();
        StartRoutine(SetupSceneRoutine());
    }

    public IEnumerator SetupSceneRoutine()
    {
        yield return Quorvel.Platform.Routines.Wait.EndOfFrame;
        ScreenFade.OrNull()?.ResetColor();
    }

    public IEnumerator ScreenFadeTo(Color color, float duration, bool clearText)
    {
        if (ScreenFade.OrNull() is not { } fade)
            yield break;
        if (clearText)
            fade.Text = "";
        var (start, progress) = (fade.Color, 0f);
        while (progress < 1f)
        {
            progress = duration > 0f ? Math.Clamp(progress + Quorvel.Platform.Time.Delta / duration, 0f, 1f) : 1f;
            fade.Color = Color.LerpUnclamped(start, color, progress);
            yield return null;
        }
    }

    /// <summary>Puts every character back in the first frame of its idle clip.</summary>
    public void ResetActorsPose()
    {
        var clips = new List<AnimationClip>();
        foreach (var container in AnimatableCharactersContainers)
        {
            if (container.OrNull() is not { } root)
                continue;
            foreach (var animator in root.GetAllInChildren<ClipAnimator>(includeInactive: true))
            {
                clips.Clear();
                animator.GetAnimationClips(clips);
                if (
                    clips.Find(clip => string.Equals(clip.Name, IdleClipName, StringComparison.OrdinalIgnoreCase)) is
                    { } idle
                )
                    idle.Sample(animator.Object, 0f);
            }
        }
    }

    /// <summary>Where the cutscene's camera animation starts, with the camera left where it is.</summary>
    public bool TryGetInitialCameraTarget(
        CutsceneDirector director,
        ZentorCamera camera,
        out Vector2 position,
        out float zoom
    )
    {
        (position, zoom) = (Vector2.Zero, 0f);
        foreach (var (track, target) in director.Outputs)
        {
            if (target == camera.Object && track is AnimationTrack animation)
                return TrySampleInitialCameraTarget(animation, camera, out position, out zoom);
        }
        return false;
    }

    public bool TrySampleInitialCameraTarget(
        AnimationTrack? track,
        ZentorCamera camera,
        out Vector2 position,
        out float zoom
    )
    {
        (position, zoom) = (Vector2.Zero, 0f);
        if (track is null)
            return false;

        AnimationClip? clip;
        Vector3 offset;
        if (track.RecordedClip is { } recorded)
            (clip, offset) = (recorded, track.AppliesTransformOffsets ? track.RecordedClipOffset : Vector3.Zero);
        else if (track.Clips.Count == 0)
        {
            ULog.Warn("Camera animation track is empty.");
            return false;
        }
        else if (track.Clips[0].Asset is not AnimationPlayableAsset first)
        {
            ULog.Warn("Playable asset is not set.");
            return false;
        }
        else if (first.Clip is null)
        {
            ULog.Warn("Animation for first track clip in camera animation track is not set.");
            return false;
        }
        else
            (clip, offset) = (first.Clip, first.PositionOffset);

        var (savedPosition, savedZoom) = (camera.Position, camera.Zoom);
        clip.Sample(camera.Object, 0f);
        camera.Object.Position += offset;
        (position, zoom) = (camera.Position, camera.Zoom);
        (camera.Position, camera.Zoom) = (savedPosition, savedZoom);
        return true;
    }

    protected override void OnCreate()
    {
        foreach (var director in CutsceneDirectors)
        {
            director.Stop();
            director.Object.SetActive(false);
        }
    }

    protected override void OnEnable() => _disposables = new DisposableTracker();

    protected override void OnDisable() => _disposables.Dispose();

    private CutsceneDirector? Find(string name) => CutsceneDirectors.Find(director => director.Object.Name == name);

    private IEnumerator PlayCutsceneRoutine(CutsceneDirector director, Action? finished, CutsceneSettings? settings)
    {
        (PlayingCutscene, State) = (director, PlaybackState.Playing);
        var skipped = false;
        HUDScope? hud = null;
        ZentorCamera.ExternalControlHandle? cameraHandle = null;
        MapInputLocker? inputLock = null;
        var released = false;
        try
        {
            while (UIService.Instance.Controller is null)
                yield return null;
            var ui = UIService.Instance.Controller;

            TakeTheScreen(out hud, out cameraHandle, out inputLock);
            var popup = ui.ShowPopup(PopupName, new PopupArgs().Add(SkipClickedArg, (Action)Skip));
            _disposables.Track(hud);
            if (cameraHandle is not null)
                _disposables.Track(cameraHandle);
            _disposables.Track(inputLock);
            yield return FadeToBlackAndFocus(director, settings);

            if (settings is not { DisablePoseResetOnBegin: true })
                ResetActorsPose();
            SpeakersAnimatorsController.OrNull()?.StopIdleAnimations();
            director.Object.SetActive(true);
            director.Play();

            while (!skipped && director.Graph is { IsValid: true, IsDone: false })
                yield return null;

            popup.Close(true);
            yield return StopPlaying(director, hud, skipped);

            inputLock.Dispose();
            cameraHandle?.Dispose();
            released = true;
            if (settings is not { DisablePoseResetOnEnd: true })
                ResetActorsPose();

            State = PlaybackState.Finalizing;
            finished?.Invoke();
            yield return null;

            SpeakersAnimatorsController.OrNull()?.RunIdleAnimations();
            SpeakersDialoguesController.OrNull()?.Unpause(SpeakersDialoguesController.PauseFlag.Cutscene);
            if (skipped || settings is not { DisableOutroFading: true })
                yield return ScreenFadeTo(Transparent, skipped ? SkipFadeSeconds : FadeSeconds, false);

            hud.Dispose();
            ScreenFade.OrNull()?.ResetColor();
            (PlayingCutscene, State) = (null, PlaybackState.NotPlaying);
        }
        finally
        {
            if (!released)
            {
                inputLock?.Dispose();
                cameraHandle?.Dispose();
                hud?.Dispose();
            }
        }

        void Skip()
        {
            director.Graph?.Root.Speed = 0d;
            skipped = true;
        }
    }

    /// <summary>
    /// Quiets the characters, leaves only the HUD's letterbox, and locks the camera and input. Each hold is the
    /// caller's as soon as it is taken, so that the caller's <c>finally</c> lets go of it even when a later step throws.
    /// </summary>
    private void TakeTheScreen(
        out HUDScope hud,
        out ZentorCamera.ExternalControlHandle? cameraHandle,
        out MapInputLocker inputLock
    )
    {
        SpeakersDialoguesController.OrNull()?.Pause(SpeakersDialoguesController.PauseFlag.Cutscene);
        hud = new HUDScope(show: HUDElementType.Letterbox, hide: HUDElementType.All);
        cameraHandle = Camera.OrNull()?.GetExternalControlHandle(cancellable: false, nameof(PlayCutsceneRoutine));
        inputLock = new MapInputLocker(lockTapCaster: true, lockCamera: true, nameof(PlayCutsceneRoutine));
    }

    /// <summary>
    /// Fades the screen to black and moves the camera to where the cutscene starts, both at once, unless the settings
    /// say not to.
    /// </summary>
    private IEnumerator FadeToBlackAndFocus(CutsceneDirector director, CutsceneSettings? settings)
    {
        var fade = settings is { DisableIntroFading: true }
            ? null
            : StartRoutine(ScreenFadeTo(Opaque, FadeSeconds, true));
        var move = StartAutofocus(director, settings);
        if (fade is not null)
            yield return fade;
        if (move is not null)
            yield return move;
    }

    /// <summary>
    /// Stops the cutscene. One that was skipped stops behind a quick fade, and is then jumped to its end with the HUD's
    /// letterbox gone at once.
    /// </summary>
    private IEnumerator StopPlaying(CutsceneDirector director, HUDScope hud, bool skipped)
    {
        if (skipped)
        {
            director.Graph?.Root.Speed = 0d;
            yield return ScreenFadeTo(Opaque, SkipFadeSeconds, false);
        }
        director.Stop();
        director.Object.SetActive(false);
        if (!skipped)
            yield break;
        hud.ResetImmediately = true;
        hud.Dispose();
        yield return null;
        Complete(director);
        yield return null;
    }

    private Quorvel.Platform.Routines.Routine? StartAutofocus(CutsceneDirector director, CutsceneSettings? settings)
    {
        if (settings is not { AutofocusCamera: true } || Camera.OrNull() is not { } camera)
            return null;
        if (!TryGetInitialCameraTarget(director, camera, out var position, out var zoom))
            return null;
        var global = CutsceneGlobalSettings.Find() ?? new CutsceneGlobalSettings();
        return StartRoutine(
            camera.MoveToRoutine(position, zoom, global.CameraAutofocusDuration, global.CameraAutofocusCurve)
        );
    }
}
