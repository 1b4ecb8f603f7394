namespace Zell.Engine.UI;

/// <summary>Receives pointer click events routed to its element or bubbled up from a child without a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
