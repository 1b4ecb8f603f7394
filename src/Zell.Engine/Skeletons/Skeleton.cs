using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Zell.Engine.Skeletons;

/// <summary>
/// One posed copy of a rig: its bones, slots, draw order, skin and tint. Animations pose it; its
/// world transforms are refreshed by <see cref="UpdateWorldTransform"/>.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Slot[] drawOrder;
    private readonly Logger? log;

    public Skeleton(SkeletonData data, Logger? log = null)
    {
        Data = data;
        this.log = log;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]);
        slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) slots[s.Index] = new Slot(s, bones[s.Bone.Index], this);
        drawOrder = (Slot[])slots.Clone();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots back to front as they are drawn.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    /// <summary>The skin attachments come from first; null uses the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tint multiplied into every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public float R { get => Color.R; set => Color = Color with { R = value }; }

    public float G { get => Color.G; set => Color = Color with { G = value }; }

    public float B { get => Color.B; set => Color = Color with { B = value }; }

    public float A { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Scale of the whole skeleton around its origin; -1 on X mirrors it.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public Bone? RootBone => bones.Length > 0 ? bones[0] : null;

    public Bone? FindBone(string name) => Data.FindBone(name) is { } b ? bones[b.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } s ? slots[s.Index] : null;

    /// <summary>Switches to the named skin; an unknown name keeps the current skin and is logged once.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            log?.Once($"skeleton-skin:{Data.Name}:{name}", $"Skeleton '{Data.Name}' has no skin '{name}'.", LogLevel.Warning);
            return false;
        }
        SetSkin(skin);
        return true;
    }

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var s in slots) s.Resolve();
    }

    /// <summary>The attachment for a slot and name in the current skin, else in the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Setup bone poses, slot colours and attachments, and the setup draw order.</summary>
    public void SetToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
        foreach (var s in slots) s.SetToSetupPose();
        Array.Copy(slots, drawOrder, slots.Length);
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var b in bones) b.UpdateWorldTransform(root);
    }

    internal void SetDrawOrder(int[] order)
    {
        for (var i = 0; i < order.Length; i++) drawOrder[i] = slots[order[i]];
    }

    /// <summary>Remembers the current pose as the one the next track blends from.</summary>
    internal void CaptureBase()
    {
        foreach (var b in bones) b.CaptureBase();
        foreach (var s in slots) s.BaseColor = s.Color;
    }

    public override string ToString() => Data.Name;
}
