using System.Collections;
using Zentor.City.Entities;

namespace Zentor.City.Interactions;

/// <summary>Puts another look in the place of an entity's content.</summary>
public sealed class SwapContent : InteractionObject
{
    public ContentHolderObject? Content { get; init; }

    public override void SetRuntimeData(InteractiveEntityRuntimeData runtimeData) =>
        runtimeData.ContentHolder = Content;

    public override IEnumerator AnimateRoutine(InteractiveEntity entity)
    {
        entity.ApplyData();
        yield break;
    }
}
