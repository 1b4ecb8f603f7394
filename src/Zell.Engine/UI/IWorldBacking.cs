namespace Zell.Engine.UI;

/// <summary>
/// A full-screen element under the controls that catches presses only to learn that no control
/// took them: a press that lands on it is still the world's, so it does not count as taken by
/// the UI (it still gets its pointer events).
/// </summary>
public interface IWorldBacking
{
}
