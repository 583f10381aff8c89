using System.Collections;
using System.Security.Cryptography;
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.City.Entities;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Interactions;

/// <summary>
/// One thing that can be bought for an entity of the old meta: its price, and what it makes of the entity. The entity
/// drives it through these operations, in this order: set up, fetch the saved state, let the player choose, write the
/// runtime data, animate, store the state.
/// </summary>
public abstract class InteractionObject : Asset
{
    /// <summary>The key of its saved record. Drawn at random when made; content that is built anew each run sets its own.</summary>
    public int ID { get; init; } = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);

    public Sprite? Icon { get; set; }

    /// <summary>In coins.</summary>
    public int Price { get; set; }

    /// <summary>The coins paid per tap towards <see cref="Price"/>, as a step of the entity's flow.</summary>
    public int ProgressStep { get; set; }

    public virtual bool NeedSetup => false;

    public virtual bool NeedSetupRoutine => false;

    public virtual bool Cancelled => false;

    public virtual int GetLowestPrice() => Price;

    public virtual int GetActualPrice() => Price;

    public virtual void Init() { }

    public virtual void Setup(InteractiveEntity entity) { }

    public virtual IEnumerator SetupRoutine(InteractiveEntity entity)
    {
        yield break;
    }

    public virtual void SetRuntimeData(InteractiveEntityRuntimeData runtimeData) { }

    public virtual void SetStateData(InteractiveEntityState entityState) { }

    public virtual void FetchStateData(InteractiveEntityState entityState) { }

    public virtual IEnumerable<AnimationClip> GetAnimations() => [];

    public virtual IEnumerator AnimateRoutine(InteractiveEntity entity)
    {
        yield break;
    }

    /// <summary>Adds the clip under a state of its own, plays it to its end if it plays, and takes it away again.</summary>
    protected static IEnumerator PlayOnce(InteractiveEntity entity, AnimationClip? clip, string state)
    {
        if (clip is null || entity.Animator is not SimpleAnimation animator)
            yield break;
        animator.AddState(clip, state);
        if (animator.Play(state))
            yield return animator.WaitForFinished(state);
        animator.RemoveState(state);
    }
}
