using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.UI;

/// <summary>A pointer event: where the pointer is (screen pixels, y up) and the element the pointer ray hit (none when it left the UI).</summary>
public readonly record struct PointerEvent(Vector2 Position, SceneObject? Hit);
