using Zell.Engine.Drawing;
using Zell.Engine.Tweening;

namespace Zell.Engine.Skeletons;

/// <summary>
/// Writes an animation as key poses. Rotation (degrees) and translation keys are offsets from the
/// bone's setup pose, scale keys multiply it; each key's ease says how the value arrives at it.
/// The cycle helpers spread values evenly over the animation and close the loop on the first one.
/// </summary>
public sealed class AnimationBuilder
{
    private static readonly Func<Color, float>[] ColorChannels = [c => c.R, c => c.G, c => c.B, c => c.A];

    private readonly SkeletonData data;
    private readonly List<Timeline> blended = new();
    private readonly List<Timeline> switched = new();
    private readonly List<SkeletonEvent> events = new();
    private readonly List<(float Time, int[] Order)> drawOrders = new();
    private readonly float? duration;

    internal AnimationBuilder(SkeletonData data, string name, float? duration)
    {
        this.data = data;
        Name = name;
        this.duration = duration;
    }

    public string Name { get; }

    /// <summary>The duration given for the animation; the cycle helpers need it.</summary>
    public float Duration => duration ?? throw new InvalidOperationException($"Animation '{Name}' needs a duration for cycles.");

    public AnimationBuilder Rotate(string bone, params Key[] keys) => AddBone(bone, BoneProperty.Rotation, keys);

    public AnimationBuilder Translate(string bone, params Key2[] keys) => AddBonePair(bone, BoneProperty.X, BoneProperty.Y, keys);

    /// <summary>Keys the horizontal offset alone, leaving the vertical one to other tracks.</summary>
    public AnimationBuilder TranslateX(string bone, params Key[] keys) => AddBone(bone, BoneProperty.X, keys);

    public AnimationBuilder TranslateY(string bone, params Key[] keys) => AddBone(bone, BoneProperty.Y, keys);

    public AnimationBuilder Scale(string bone, params Key2[] keys) => AddBonePair(bone, BoneProperty.ScaleX, BoneProperty.ScaleY, keys);

    public AnimationBuilder Color(string slot, params ColorKey[] keys)
    {
        var index = RequireSlot(slot).Index;
        for (var ch = 0; ch < ColorChannels.Length; ch++)
        {
            var pick = ColorChannels[ch];
            blended.Add(new SlotColorTimeline(index, ch, new KeyCurve(keys.Select(k => new Key(k.Time, pick(k.Color), k.Ease)).ToArray())));
        }
        return this;
    }

    public AnimationBuilder Alpha(string slot, params Key[] keys)
    {
        blended.Add(new SlotColorTimeline(RequireSlot(slot).Index, 3, new KeyCurve(keys)));
        return this;
    }

    /// <summary>Switches a slot's attachment by name at each key's time; a null name hides the slot.</summary>
    public AnimationBuilder Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        switched.Add(new AttachmentTimeline(RequireSlot(slot).Index, keys));
        return this;
    }

    /// <summary>
    /// From <paramref name="time"/> on, the named slots take the draw positions the named slots have
    /// in the setup order, in the order given; no names restores the setup order.
    /// </summary>
    public AnimationBuilder DrawOrder(float time, params string[] slots)
    {
        var order = Enumerable.Range(0, data.Slots.Count).ToArray();
        var moved = slots.Select(s => RequireSlot(s).Index).ToArray();
        var places = moved.Order().ToArray();
        for (var i = 0; i < moved.Length; i++) order[places[i]] = moved[i];
        drawOrders.Add((time, order));
        return this;
    }

    /// <summary>Fires a user event; a payload not given is the event kind's default (kinds not declared get zero defaults).</summary>
    public AnimationBuilder Event(float time, string name, int? intValue = null, float? floatValue = null, string? stringValue = null)
    {
        var kind = data.FindEvent(name);
        if (kind is null)
        {
            kind = new EventData(name, 0, 0f, null);
            data.Add(kind);
        }
        events.Add(new SkeletonEvent(kind, time, intValue ?? kind.Int, floatValue ?? kind.Float, stringValue ?? kind.String));
        return this;
    }

    public AnimationBuilder RotateCycle(string bone, Ease ease, params float[] values) =>
        Rotate(bone, Cycle(values, ease, static (t, v, e) => new Key(t, v, e)));

    public AnimationBuilder TranslateCycle(string bone, Ease ease, params (float X, float Y)[] values) =>
        Translate(bone, Cycle(values, ease, static (t, v, e) => new Key2(t, v.X, v.Y, e)));

    public AnimationBuilder ScaleCycle(string bone, Ease ease, params (float X, float Y)[] values) =>
        Scale(bone, Cycle(values, ease, static (t, v, e) => new Key2(t, v.X, v.Y, e)));

    internal Animation Build()
    {
        if (drawOrders.Count > 0) switched.Add(new DrawOrderTimeline(drawOrders));
        var end = duration ?? blended.Concat(switched).Select(t => t.LastTime).Concat(events.Select(e => e.Time)).DefaultIfEmpty(0f).Max();
        return new Animation(Name, end, blended.ToArray(), switched.ToArray(), events.ToArray());
    }

    private TKey[] Cycle<TValue, TKey>(TValue[] values, Ease ease, Func<float, TValue, Ease, TKey> key)
    {
        if (values.Length == 0) throw new ArgumentException("A cycle needs at least one value.", nameof(values));
        var period = Duration;
        var keys = new TKey[values.Length + 1];
        for (var i = 0; i < values.Length; i++) keys[i] = key(period * i / values.Length, values[i], ease);
        keys[^1] = key(period, values[0], ease);
        return keys;
    }

    private AnimationBuilder AddBonePair(string bone, BoneProperty x, BoneProperty y, Key2[] keys)
    {
        AddBone(bone, x, keys.Select(k => new Key(k.Time, k.X, k.Ease)).ToArray());
        return AddBone(bone, y, keys.Select(k => new Key(k.Time, k.Y, k.Ease)).ToArray());
    }

    private AnimationBuilder AddBone(string bone, BoneProperty property, Key[] keys)
    {
        var b = data.FindBone(bone) ?? throw new ArgumentException($"No bone '{bone}'.", nameof(bone));
        blended.Add(new BoneTimeline(b.Index, property, new KeyCurve(keys)));
        return this;
    }

    private SlotData RequireSlot(string name) => data.FindSlot(name) ?? throw new ArgumentException($"No slot '{name}'.", nameof(name));
}
