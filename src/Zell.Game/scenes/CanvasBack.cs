using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The backing behind a canvas: presses and clicks that reach it hit nothing in front.</summary>
public sealed class CanvasBack : Component, IPointerDownHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e) => Runtime.Log.Info("mouse down");

    public void OnPointerClick(PointerEvent e) => Click();

    public void Click() => Runtime.Log.Info("click fell through to the backing");
}
