using System.Numerics;

namespace Zell.Engine.UI;

/// <summary>
/// Something drawn above every canvas that takes the pointer where it shows (a platform
/// overlay, say). Presses it claims count as taken by the UI and reach no canvas.
/// </summary>
public interface IPointerClaim
{
    bool ClaimsPointer(Vector2 screenPoint);
}
