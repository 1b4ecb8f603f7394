using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Starts one looping animation on a skeleton controller on its first frame, and nothing else.</summary>
public sealed class SimpleSkeletonAnimator : Component
{
    public PimSkeletonController? mySkeleton;
    public string animationName = "";
    public bool started;

    // Not at creation: the controller has to have initialized first.
    protected override void Update()
    {
        if (started) return;
        started = true;
        if (mySkeleton is null)
        {
            Runtime.Log.Warning("SimpleSkeletonAnimator: no skeleton controller on \"" + Name + "\"");
            return;
        }
        mySkeleton.StartAnimation(animationName, 0, true);
    }
}
