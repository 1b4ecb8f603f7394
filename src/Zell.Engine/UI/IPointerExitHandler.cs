namespace Zell.Engine.UI;

/// <summary>Told when the pointer leaves its element and all of the element's children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
