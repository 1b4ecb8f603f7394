namespace Zell.Engine.UI;

/// <summary>Told when the pointer comes over its element or any of the element's children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
