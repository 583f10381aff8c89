namespace Zentor.UI.Screens.Participants;

/// <summary>A component that hears of its screen's coming and going.</summary>
public interface IScreenEventHandler
{
    void OnScreenEvent(ScreenEvent screenEvent);
}
