using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell.Engine.Skeletons;

/// <summary>
/// Shows a rig on its scene object: owns a skeleton and its animation state, advances and poses
/// them every frame by the scaled frame time, and draws the slots back to front as sprites at the
/// renderer's sorting layer and order. Set <see cref="Data"/> when adding the component.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private SkeletonData? data;

    /// <summary>The rig; setting it makes a fresh skeleton and animation state.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            Skeleton = value is null ? null : new Skeleton(value, Runtime.Log);
            State = value is null ? null : new AnimationState(value);
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    protected internal override void Update()
    {
        if (Skeleton is null || State is null) return;
        State.Update(Time.DeltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Adds one world quad per visible attachment, in draw order.</summary>
    public override void Draw(DrawList drawList, WorldRect visible)
    {
        if (Skeleton is null) return;
        var toWorld = Owner.DrawToWorld;
        var tint = Skeleton.Color;
        var order = Skeleton.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var slot = order[i];
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            var color = tint * slot.Color;
            if (color.A <= 0f) continue;
            var sprite = attachment.Sprite;
            if (sprite.GetRegion() is not { } region) continue;
            var m = attachment.LocalTransform * slot.Bone.WorldTransform * toWorld;
            var min = -sprite.Pivot * sprite.Size;
            var max = min + sprite.Size;
            drawList.AddWorld(DrawQuad.Transformed(min, max, m, region.Texture, region.UvTopLeft, region.UvBottomRight, color), SortKeyFor(i));
        }
    }
}
