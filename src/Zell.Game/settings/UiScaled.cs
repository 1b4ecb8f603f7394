using System.Numerics;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Grows or shrinks a play-screen control or meter with the player's interface size.</summary>
public sealed class UiScaled : Component
{
    protected override void LateUpdate()
    {
        var wanted = new Vector2(Runtime.UI.Scale);
        if (Owner.LocalScale != wanted) Owner.LocalScale = wanted;
    }
}
