namespace Zell.Engine.Skeletons;

/// <summary>A named set of attachments, each found by its slot and the name the slot asks for.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    internal Skin(string name) => Name = name;

    public string Name { get; }

    public void SetAttachment(SlotData slot, string name, Attachment attachment) => attachments[(slot.Index, name)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public override string ToString() => Name;
}
