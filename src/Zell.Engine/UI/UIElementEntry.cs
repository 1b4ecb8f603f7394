namespace Zell.Engine.UI;

/// <summary>A graphic found in a canvas this frame, with what its canvas groups say about it.</summary>
internal readonly record struct UIElementEntry(Graphic Graphic, Canvas Canvas, float Alpha, bool Interactable, bool BlocksPointer);
