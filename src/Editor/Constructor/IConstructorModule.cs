namespace Zentor.Editor.Constructor;

/// <summary>
/// An editor component that follows the switch between editing and play-testing. The library controller tells every
/// module of the loaded scenes, by the names of these two operations, when a play-test starts and when it ends.
/// </summary>
public interface IConstructorModule
{
    void OnSwitchingToMatchScreen();

    void OnSwitchingToConstructorScreen();
}
