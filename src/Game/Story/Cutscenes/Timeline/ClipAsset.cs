namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>The authored data of a clip, which makes the behaviour that runs while the clip is active.</summary>
public abstract class ClipAsset
{
    public virtual string DisplayName => GetType().Name;

    public virtual ClipCaps Caps => ClipCaps.None;

    /// <summary>Whether a new clip of this kind stays active after its end, where its kind allows that.</summary>
    public virtual bool HoldsAfterEndByDefault => false;

    public abstract ClipBehaviour CreateBehaviour(TimelineClip clip);
}

/// <summary>A clip whose behaviour is a copy of an authored template, made afresh for every playback.</summary>
public abstract class TemplateClip<TBehaviour> : ClipAsset
    where TBehaviour : ClipBehaviour, new()
{
    public TBehaviour Data { get; set; } = new();

    public override ClipBehaviour CreateBehaviour(TimelineClip clip) => Data.CopyTemplate();
}
