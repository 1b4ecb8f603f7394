using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>Makes child objects that show a rig through a skeleton controller on a sorting layer.</summary>
public static class RigObjects
{
    public static PimSkeletonController Create(SceneObject parent, string name, SkeletonData rig, Vector2 position, string layer, int order,
        bool flipX = false)
    {
        var obj = parent.CreateChild(name);
        obj.Position = position;
        obj.AddComponent<SkeletonRenderer>(r =>
        {
            r.Data = rig;
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            if (flipX) r.Skeleton!.ScaleX = -1f;
        });
        var controller = obj.AddComponent<PimSkeletonController>();
        controller.InitializeIfNecessary();
        return controller;
    }

    /// <summary>Starts a looping animation on a track, played at <paramref name="pace"/> times its speed.</summary>
    public static void Loop(PimSkeletonController rig, string animation, int track, float pace)
    {
        var entry = rig.StartAnimation(animation, track, true);
        if (entry is not null) entry.TimeScale = pace;
    }
}
