using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>The girl's walk target: an empty marker she walks to; only its position matters.</summary>
public sealed class PlayerActionCursor : Component
{
    /// <summary>Moves the marker to the point, keeping its depth.</summary>
    public void SetPosition(Vector2 worldPos) => Owner.SetXY(worldPos);
}
