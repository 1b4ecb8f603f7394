using Zell.Engine.Drawing;

namespace Zell.Engine.Skeletons;

/// <summary>
/// Builds a rig in code, line by line: bones (a parent before its children), slots (in back-to-front
/// order), attachments per skin, event kinds, animations and mixes. Unknown names throw at once.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly SkeletonData data;
    private readonly List<(string From, string To, float Duration)> mixes = new();

    public SkeletonBuilder(string name) => data = new SkeletonData(name);

    /// <summary>Adds a bone; its pose is relative to its parent, rotation in degrees counter-clockwise.</summary>
    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (data.FindBone(name) is not null) throw new ArgumentException($"Bone '{name}' already exists.", nameof(name));
        var parentData = parent is null ? null : RequireBone(parent);
        if (parentData is null && data.Bones.Count > 0) throw new ArgumentException($"Bone '{name}' needs a parent: only the first bone is the root.", nameof(parent));
        data.Add(new BoneData(data.Bones.Count, name, parentData, x, y, rotation, scaleX, scaleY));
        return this;
    }

    /// <summary>Adds a slot in front of those added before it.</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (data.FindSlot(name) is not null) throw new ArgumentException($"Slot '{name}' already exists.", nameof(name));
        data.Add(new SlotData(data.Slots.Count, name, RequireBone(bone), attachment, color ?? Color.White));
        return this;
    }

    /// <summary>Puts a sprite into a skin (the default skin when none is named) under the name a slot asks for.</summary>
    public SkeletonBuilder Attachment(string slot, string name, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f, string? skin = null) =>
        Attachment(slot, name, new Attachment(name, sprite, x, y, rotation, scaleX, scaleY), skin);

    public SkeletonBuilder Attachment(string slot, string name, Attachment attachment, string? skin = null)
    {
        var slotData = data.FindSlot(slot) ?? throw new ArgumentException($"No slot '{slot}'.", nameof(slot));
        var target = skin is null ? data.DefaultSkin : data.FindSkin(skin) ?? AddSkin(skin);
        target.SetAttachment(slotData, name, attachment);
        return this;
    }

    public SkeletonBuilder Skin(string name)
    {
        if (data.FindSkin(name) is null) AddSkin(name);
        return this;
    }

    /// <summary>Declares a user event kind with its default payload.</summary>
    public SkeletonBuilder Event(string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (data.FindEvent(name) is not null) throw new ArgumentException($"Event '{name}' already exists.", nameof(name));
        data.Add(new EventData(name, intValue, floatValue, stringValue));
        return this;
    }

    /// <summary>Adds an animation whose duration is its last key, or <paramref name="duration"/> when given.</summary>
    public SkeletonBuilder Animation(string name, Action<AnimationBuilder> keys) => Animation(name, null, keys);

    public SkeletonBuilder Animation(string name, float? duration, Action<AnimationBuilder> keys)
    {
        if (data.FindAnimation(name) is not null) throw new ArgumentException($"Animation '{name}' already exists.", nameof(name));
        var builder = new AnimationBuilder(data, name, duration);
        keys(builder);
        data.Add(builder.Build());
        return this;
    }

    public SkeletonBuilder DefaultMix(float duration)
    {
        data.DefaultMix = duration;
        return this;
    }

    /// <summary>Sets the crossfade from one animation into another (both ways when asked).</summary>
    public SkeletonBuilder Mix(string from, string to, float duration, bool bothWays = false)
    {
        mixes.Add((from, to, duration));
        if (bothWays) mixes.Add((to, from, duration));
        return this;
    }

    /// <summary>The finished rig; mixes must name animations it has.</summary>
    public SkeletonData Build()
    {
        foreach (var (from, to, duration) in mixes)
        {
            if (data.FindAnimation(from) is null) throw new InvalidOperationException($"Mix names unknown animation '{from}'.");
            if (data.FindAnimation(to) is null) throw new InvalidOperationException($"Mix names unknown animation '{to}'.");
            data.SetMix(from, to, duration);
        }
        return data;
    }

    private BoneData RequireBone(string name) => data.FindBone(name) ?? throw new ArgumentException($"No bone '{name}'.", nameof(name));

    private Skin AddSkin(string name)
    {
        var skin = new Skin(name);
        data.Add(skin);
        return skin;
    }
}
