using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>One of the two quarrelling men: angry while his side is barely heard, neutral halfway, happy near the end.</summary>
public sealed class Arguer : Component
{
    public char personLetter = 'a';
    public PimSkeletonController? animator;
    public float completionLevel;

    protected override void Awake()
    {
        animator ??= GetComponent<PimSkeletonController>();
        SetCompletionLevel(0f);
    }

    /// <summary>The mood's word for a completion level: up to 0.4 angry, up to 0.8 neutral, above happy.</summary>
    public static string MoodFor(float level) => level <= 0.4f ? "angry" : level <= 0.8f ? "neutral" : "happy";

    /// <summary>Starts the mood's loop unless the current animation already shows that mood.</summary>
    public void SetCompletionLevel(float newLevel)
    {
        completionLevel = newLevel;
        if (animator is null) return;
        animator.InitializeIfNecessary();
        var mood = MoodFor(newLevel);
        if (animator.currAnimationName.Contains(mood, StringComparison.Ordinal)) return;
        animator.StartAnimation(mood + "_" + personLetter, 0, true);
    }
}
