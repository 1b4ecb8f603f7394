using Zell.Engine.Drawing;

namespace Zell.Engine.Skeletons;

/// <summary>A place in the draw order, carried by a bone, with its setup colour and attachment name.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color;
    }

    /// <summary>Position in the setup draw order (back to front).</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public string? AttachmentName { get; }

    public Color Color { get; }

    public override string ToString() => Name;
}
