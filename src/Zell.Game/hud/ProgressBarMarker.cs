using Zell.Engine.Objects;

namespace Zell;

/// <summary>Tags a dot of the HUD's progress line so the HUD can list the dots in order.</summary>
public sealed class ProgressBarMarker : Component
{
}
