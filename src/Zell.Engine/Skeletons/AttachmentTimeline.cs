namespace Zell.Engine.Skeletons;

/// <summary>Switches the attachment a slot shows by name (null hides it); before the first key the slot keeps its setup attachment.</summary>
internal sealed class AttachmentTimeline : SwitchTimeline<string?>
{
    private readonly int slotIndex;

    public AttachmentTimeline(int slotIndex, IReadOnlyList<(float Time, string? Name)> keys) : base(keys) => this.slotIndex = slotIndex;

    protected override void Switch(Skeleton skeleton, string? name) => skeleton.Slots[slotIndex].SetAttachment(name);
}
