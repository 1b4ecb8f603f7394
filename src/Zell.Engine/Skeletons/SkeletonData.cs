namespace Zell.Engine.Skeletons;

/// <summary>
/// A rig shared by every skeleton made from it: bones (parents before children), slots in setup
/// draw order, skins, user event kinds, animations and the mix durations between animations.
/// Built with <see cref="SkeletonBuilder"/>.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly List<Skin> skins = new();
    private readonly List<EventData> events = new();
    private readonly List<Animation> animations = new();
    private readonly List<string> animationNames = new();
    private readonly Dictionary<(string From, string To), float> mixes = new();

    internal SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin("default");
        skins.Add(DefaultSkin);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Every skin, the default one first.</summary>
    public IReadOnlyList<Skin> Skins => skins;

    /// <summary>Attachments every skin falls back to.</summary>
    public Skin DefaultSkin { get; }

    public IReadOnlyList<EventData> Events => events;

    public IReadOnlyList<Animation> Animations => animations;

    public IReadOnlyList<string> AnimationNames => animationNames;

    /// <summary>Mix duration in seconds for animation pairs without their own.</summary>
    public float DefaultMix { get; internal set; }

    public BoneData? FindBone(string name) => FindByName(bones, name, static b => b.Name);

    public SlotData? FindSlot(string name) => FindByName(slots, name, static s => s.Name);

    public Skin? FindSkin(string name) => FindByName(skins, name, static s => s.Name);

    public EventData? FindEvent(string name) => FindByName(events, name, static e => e.Name);

    public Animation? FindAnimation(string name) => FindByName(animations, name, static a => a.Name);

    /// <summary>How long a track crossfades from <paramref name="from"/> into <paramref name="to"/>.</summary>
    public float GetMix(Animation from, Animation to) =>
        mixes.TryGetValue((from.Name, to.Name), out var d) ? d : DefaultMix;

    internal void Add(BoneData bone) => bones.Add(bone);

    internal void Add(SlotData slot) => slots.Add(slot);

    internal void Add(Skin skin) => skins.Add(skin);

    internal void Add(EventData e) => events.Add(e);

    internal void Add(Animation animation)
    {
        animations.Add(animation);
        animationNames.Add(animation.Name);
    }

    internal void SetMix(string from, string to, float duration) => mixes[(from, to)] = duration;

    private static T? FindByName<T>(List<T> list, string name, Func<T, string> nameOf) where T : class
    {
        foreach (var item in list)
            if (string.Equals(nameOf(item), name, StringComparison.Ordinal)) return item;
        return null;
    }

    public override string ToString() => Name;
}
