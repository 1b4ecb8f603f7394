namespace Zell.Engine.Skeletons;

/// <summary>Switches the attachment a slot shows; before the first key the slot keeps its setup attachment.</summary>
internal sealed class AttachmentTimeline : Timeline
{
    private readonly int slotIndex;
    private readonly float[] times;
    private readonly string?[] names;

    public AttachmentTimeline(int slotIndex, IReadOnlyList<(float Time, string? Name)> keys)
    {
        this.slotIndex = slotIndex;
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        names = sorted.Select(k => k.Name).ToArray();
    }

    public override float LastTime => times.Length == 0 ? 0f : times[^1];

    public override void Apply(Skeleton skeleton, float time, float weight, bool replace)
    {
        var i = KeyIndex.AtOrBefore(times, time);
        if (i >= 0) skeleton.Slots[slotIndex].SetAttachment(names[i]);
    }
}
