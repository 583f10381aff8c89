using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Tests.Strategies;

/// <summary>The board's default sounds, listed rather than played. Only the given clips exist.</summary>
internal sealed class SoundRecorder(params string[] clips) : BasicSoundManager
{
    public List<string> Played { get; } = [];

    public override void PlaySound(string clip, float pitch) => Played.Add(clip);

    protected override bool HasClip(string clip) => clips.Contains(clip);
}
