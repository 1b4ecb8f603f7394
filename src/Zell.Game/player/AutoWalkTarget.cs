using Zell.Engine.Objects;

namespace Zell;

/// <summary>Marks a clickable object the girl walks to by herself once it is pressed.</summary>
public sealed class AutoWalkTarget : Component
{
}
