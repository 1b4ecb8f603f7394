using Zell.Engine.Drawing;

namespace Zell.Engine.Skeletons;

/// <summary>A slot of one skeleton: its colour this frame and the attachment it shows, found through the skin.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
        SetToSetupPose();
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public Bone Bone { get; }

    public Color Color { get; set; }

    /// <summary>The name the slot asks its skin for; null shows nothing.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>What the slot draws: the current skin's attachment for the name, else the default skin's.</summary>
    public Attachment? Attachment { get; private set; }

    internal Color BaseColor;

    public void SetAttachment(string? name)
    {
        if (string.Equals(name, AttachmentName, StringComparison.Ordinal)) return;
        AttachmentName = name;
        Resolve();
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    internal void Resolve() => Attachment = AttachmentName is null ? null : skeleton.GetAttachment(Data.Index, AttachmentName);

    public override string ToString() => Name;
}
