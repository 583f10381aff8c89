namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>The authored data of a clip, which makes the behaviour that runs while the clip is active.</summary>
public abstract class ClipAsset
{
    public virtual string DisplayName => GetType().Name;

    public virtual ClipCaps Caps => ClipCaps.None;

    public abstract ClipBehaviour CreateBehaviour(TimelineClip clip);
}

/// <summary>A clip whose behaviour is a copy of an authored template, made afresh for every playback.</summary>
public abstract class TemplateClip<TBehaviour> : ClipAsset
    where TBehaviour : ClipBehaviour, new()
{
    public TBehaviour Data { get; set; } = new();

    public override ClipBehaviour CreateBehaviour(TimelineClip clip) => Data.CopyTemplate();
}
