namespace Quorvel.Platform.Animation;

/// <summary>A component that plays named clips on its object. Every way of playing also wakes a halted player.</summary>
public abstract partial class ClipAnimator : AnimatedComponent
{
    /// <summary>The name of the state that plays the main <see cref="Clip"/>.</summary>
    public const string kDefaultStateName = "Default";

    private ClipPlayer? _player;

    /// <summary>The clips to start with: <c>States = [Clip("show")..., Clip("hide")...]</c>. Later, use <see cref="AddState"/>.</summary>
    public List<EditorState> States { get; set; } = [];

    public AnimationClip? Clip { get; set; }

    /// <summary>Whether enabling stops everything and plays the main clip from its start.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Whether time passes with the fixed steps rather than with the frames.</summary>
    public bool AnimatePhysics { get; set; }

    protected ClipPlayer Player => _player ?? Initialize();

    private protected override bool UsesFixedSteps => AnimatePhysics;

    // A halted player's time stands still until something plays, and playing resumes it.
    private protected override bool IsAsleep => _player is { IsRunning: false };

    public bool HasState(string name) => Player.GetState(name) is not null;

    public ClipState? GetState(string name) => Player.GetState(name);

    public IEnumerable<ClipState> GetStates() => Player.States;

    public int GetClipCount() => Player.States.Count();

    public void GetAnimationClips(List<AnimationClip> clips) => clips.AddRange(States.Select(state => state.Clip));

    public void AddClip(AnimationClip clip, string name) => AddState(clip, name);

    public void AddState(AnimationClip clip, string name) => RebuildStatesIf(Kick().AddClip(clip, name));

    public void RemoveState(string name) => RebuildStatesIf(Player.RemoveClip(name));

    public void RemoveClip(AnimationClip clip) => RebuildStatesIf(Player.RemoveClip(clip));

    protected ClipState RequireState(string name) =>
        GetState(name) ?? throw new ArgumentException($"{this} has no state named '{name}'.", nameof(name));

    /// <summary>The player, running.</summary>
    protected ClipPlayer Kick()
    {
        Player.Resume();
        return Player;
    }

    /// <summary>Puts a clip into <see cref="States"/>, or takes it out, and into the player if that exists already.</summary>
    protected void SetClip(string name, AnimationClip? clip)
    {
        States = [.. States.Where(state => state.Name != name)];
        if (_player?.GetState(name) is not null)
            _player.RemoveClip(name);
        if (clip is null)
            return;
        States.Add(new EditorState(name, clip));
        _player?.AddClip(clip, name);
    }

    protected virtual void OnPlayerCreated() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        Kick();
        if (!PlayAutomatically)
            return;
        Player.StopAll();
        PlayDefault();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Player.StopAll();
        Player.Halt();
    }

    private protected override void Advance(float seconds) => Player.Advance(seconds);

    private ClipPlayer Initialize()
    {
        _player = new ClipPlayer(Object);
        _player.Resumed += Rejoin;
        foreach (var (name, clip) in States)
            _player.AddClip(clip, name);
        if (Clip is not null && !HasState(kDefaultStateName))
            _player.AddClip(Clip, kDefaultStateName);
        OnPlayerCreated();
        return _player;
    }

    private void RebuildStatesIf(bool changed)
    {
        if (changed)
            States =
            [
                .. Player
                    .States.Where(state => state.Original is null)
                    .Select(state => new EditorState(state.Name, state.Clip)),
            ];
    }
}
