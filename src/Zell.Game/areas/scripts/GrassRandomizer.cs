using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Grass that sways with one of its rig's animations, chosen at random, so neighbouring tufts move out of step.</summary>
public sealed class GrassRandomizer : Component
{
    public PimSkeletonController? animator;

    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        animator = Owner.GetComponentInChildren<PimSkeletonController>(includeInactive: true);
        animator?.InitializeIfNecessary();
        var names = animator?.meshRenderer?.Data?.Animations.Select(a => a.Name).ToList() ?? [];
        if (names.Count == 0) return;
        animator!.StartAnimation(names[Runtime.Random.Range(0, names.Count)], 0, true);
    }
}
