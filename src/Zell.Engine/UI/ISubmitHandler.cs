namespace Zell.Engine.UI;

/// <summary>Receives the submit of a focused element (Enter or the pad's confirm button).</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
