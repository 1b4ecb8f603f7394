using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A plant of the hyena ground that stands still in the morning and sways with the afternoon's wind, in a variation of its own.</summary>
public sealed class HyenaBGAnimator : Component
{
    public bool hasWindVariations = true;
    public PimSkeletonController? skeletonAnim;

    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        skeletonAnim = GetComponent<PimSkeletonController>();
        skeletonAnim?.InitializeIfNecessary();
        PlayMorningAnimation();
    }

    public void PlayMorningAnimation() => Play("nowind");

    public void PlayPMNoWind() => Play("slow");

    public void PlayPMFastWind() => Play("fast");

    /// <summary>The suffix of a new variation: none without variations, else 0, 1 or 2 at random.</summary>
    public string WindSuffix() => hasWindVariations ? WindPropRig.Variations[Runtime.Random.Range(0, WindPropRig.Variations.Length)] : "";

    private void Play(string wind) => skeletonAnim?.StartAnimation(wind + WindSuffix(), 0, true);
}
