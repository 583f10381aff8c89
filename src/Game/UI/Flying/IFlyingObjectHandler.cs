using System.Collections;

namespace Zentor.UI.Flying;

/// <summary>On a flying object: routines that its motor runs to their end, around the flight.</summary>
public interface IFlyingObjectHandler
{
    IEnumerator BeforeFlyingRoutine();

    IEnumerator StartFlyingRoutine();

    IEnumerator EndFlyingRoutine();
}
