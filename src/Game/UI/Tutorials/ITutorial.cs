namespace Zentor.UI.Tutorials;

/// <summary>A tutorial that the story runs by the name of its object.</summary>
public interface ITutorial
{
    /// <param name="finished">Called once, when the tutorial has ended.</param>
    void Run(Action<ITutorial> finished);
}
