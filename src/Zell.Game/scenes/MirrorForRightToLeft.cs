/*
 * Start records each child's authored layout and subscribes Apply to language changes; Apply then
 * works from those records, never from current positions, so repeated switches don't drift.
 * Children added after Start are not mirrored.
 */
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Lays its children out mirrored left to right while a right-to-left language is in force.</summary>
public sealed class MirrorForRightToLeft : Component
{
    private readonly List<(RectTransform Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)> placed = new();
    private bool mirrored;

    protected override void Start()
    {
        foreach (var child in Owner.Children)
            if (child.GetComponent<RectTransform>() is { } rect)
                placed.Add((rect, rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition));
        Runtime.UI.Localization.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => Runtime.UI.Localization.LanguageChanged -= Apply;

    private void Apply()
    {
        var rightToLeft = LanguageScripts.IsRightToLeft(Runtime.UI.Localization.CurrentLanguage);
        // mirrored starts false, so a left-to-right language at Start changes nothing.
        if (rightToLeft == mirrored) return;
        mirrored = rightToLeft;
        foreach (var (rect, min, max, pivot, position) in placed)
        {
            // The two X anchors trade places so min stays below max: 0.1 to 0.3 becomes 0.7 to
            // 0.9.
            rect.AnchorMin = rightToLeft ? new Vector2(1 - max.X, min.Y) : min;
            rect.AnchorMax = rightToLeft ? new Vector2(1 - min.X, max.Y) : max;
            rect.Pivot = rightToLeft ? new Vector2(1 - pivot.X, pivot.Y) : pivot;
            rect.AnchoredPosition = rightToLeft ? new Vector2(-position.X, position.Y) : position;
        }
    }
}
