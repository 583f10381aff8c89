/*
 * Opens a spawner once for a run of elements and closes it when the run is over. Each PlaySpawn
 * moves spawnEndTime on, and Pulse, started only if none is running, waits for that time before it
 * plays the end state. OnCreate keeps the renderer's first sprite so that OnDespawned can undo
 * SetLevel.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>The hopper over a spawner's cell, which stays open for as long as elements keep coming.</summary>
public sealed class SpawnerView : Component
{
    public const string SpawnStateName = "spawn";
    public const string SpawnEndStateName = "spawn_end";

    private Sprite? _ownSprite;
    private double spawnEndTime;
    private Routine? endRoutine;

    public SpawnerTemplate Template { get; set; } = null!;
    public SpriteRenderer Renderer { get; set; } = null!;
    public SceneObject ElementHolder { get; set; } = null!;
    public SimpleAnimation? Animation { get; set; }

    private bool isSpawnPlaying => endRoutine is { IsDone: false };

    public void SetLevel(int level) => Renderer.Sprite = Template.GetSprite(level);

    public void PlaySpawn()
    {
        if (!IsActiveAndEnabled || Animation?.GetState(SpawnStateName) is not { } spawn)
            return;
        // With a clip of 0.5 seconds, calls at 0 and 0.3 give one opening, and the closing starts
        // at 0.8.
        spawnEndTime = Time.Now + spawn.Length;
        if (!isSpawnPlaying)
            endRoutine = StartRoutine(Pulse(Animation));
    }

    public void OnDespawned()
    {
        // Stopped first, or Pulse could still replay the closing state over the pose sampled
        // below.
        endRoutine?.Stop();
        Renderer.Sprite = _ownSprite;
        if (Animation?.HasState(SpawnEndStateName) == true)
            Animation.Sample(SpawnEndStateName, 1f);
    }

    protected override void OnCreate() => _ownSprite = Renderer.Sprite;

    private IEnumerator Pulse(SimpleAnimation animation)
    {
        animation.Replay(SpawnStateName);
        yield return Wait.Until(() => Time.Now >= spawnEndTime);
        animation.Replay(SpawnEndStateName);
    }
}
