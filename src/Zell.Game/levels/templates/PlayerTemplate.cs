using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Physics;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// The girl as every area places her: her body and capsule, ground and hand sensors, the grab
/// joint, her rig with the animation set, shadow, footstep dust, the hidden coffee bubble and
/// heartbeat, slots for her three sound groups, the key and pad controls, and her walk cursor.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const string CursorName = "PlayerActionCursor";
    public const string BodyName = "Body";
    public const string HeartbeatName = "HEARTBEAT";

    /// <summary>Children where her general, footstep and push sound groups go.</summary>
    public static readonly string[] SoundGroupSlots = { "SFX_GENERAL", "SFX_FOOTSTEPS", "SFX_PUSH" };

    public static readonly Vector2 CapsuleSize = new(0.5f, 1.55f);
    public static readonly Vector2 CapsuleOffset = new(0f, 0.775f);

    public const int SortingOrder = 30;

    /// <summary>Heavy enough that one frame's walking force carries her only a little past her speed cap; her capsule slides without friction, the force alone moves her.</summary>
    public const float Mass = 10f;

    /// <summary>Places her in a walking area: the final animation set, her sound groups from the catalogue and her vibrations on the device.</summary>
    public static SceneObject PlaceInArea(SceneObject world, Vector2 position) => PlaceInArea<FinalPlayerAnimationSet>(world, position);

    /// <summary>Places her in a walking area as <see cref="PlaceInArea(SceneObject, Vector2)"/> does, with the animation set <typeparamref name="TSet"/>.</summary>
    public static SceneObject PlaceInArea<TSet>(SceneObject world, Vector2 position) where TSet : PlayerAnimationSet, new()
    {
        var sounds = new SFXPlayerSounds(world.Runtime.Services.Get<IHaptics>());
        var player = Instantiate<TSet>(world, position, sounds);
        var root = player.Owner;
        sounds.general = SFXGroupTemplate.Build(root.Find(SoundGroupSlots[0])!, nameof(SFXGroupTemplate.GirlGeneral), SFXGroupTemplate.GirlGeneral);
        sounds.footsteps = SFXGroupTemplate.Build(root.Find(SoundGroupSlots[1])!, nameof(SFXGroupTemplate.GirlFootsteps), SFXGroupTemplate.GirlFootsteps);
        sounds.push = SFXGroupTemplate.Build(root.Find(SoundGroupSlots[2])!, nameof(SFXGroupTemplate.GirlPush), SFXGroupTemplate.GirlPush);
        return root;
    }

    /// <summary>Places her and her cursor under <paramref name="parent"/> at <paramref name="position"/>, with the animation set <typeparamref name="TSet"/>.</summary>
    public static PlayerController Instantiate<TSet>(SceneObject parent, Vector2 position, IPlayerSounds sounds)
        where TSet : PlayerAnimationSet, new()
    {
        var cursor = parent.CreateChild(CursorName);
        cursor.Position = position + new Vector2(0.05f, 0f);
        cursor.AddComponent<PlayerActionCursor>();

        var root = parent.CreateChild(Name);
        root.Position = position;
        root.Layer = GameLayers.Player;
        root.AddComponent<PhysicsBody>(b =>
        {
            b.BodyType = PhysicsBodyType.Dynamic;
            b.FreezeRotation = true;
            b.Mass = Mass;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Size = CapsuleSize;
            c.Offset = CapsuleOffset;
            c.Friction = 0f;
        });
        root.AddComponent<DistanceJoint>(j =>
        {
            j.AutoConfigureDistance = true;
            j.Enabled = false;
        });
        var keys = root.AddComponent<PlayerKeyControls>();
        var player = root.AddComponent<PlayerController>();
        var set = root.AddComponent<TSet>(s => s.player = player);
        keys.player = player;
        player.bodyAnimSet = set;
        player.sounds = sounds;
        player.groundSensor = Sensor(root, "GroundSensor", new Vector2(0f, 0.04f), 0.14f);
        player.pushSensor = Sensor(root, "PushSensor", new Vector2(0.3f, 0.85f), 0.22f);

        var art = root.Runtime.Drawing.Art;
        PlayerArt.Ensure(art);
        SavannaArt.Ensure(art);
        var shadow = SpriteObjects.Create(root, "Shadow", PlayerArt.Shadow, Vector2.Zero, SortingLayers.Default, SortingOrder - 1);
        shadow.LocalPosition = new Vector2(0f, 0.02f);
        shadow.AddComponent<Shadow>(s =>
        {
            s.parent = root;
            s.flipXOffset = 0f;
        });
        player.bodyAnimation = RigObjects.Create(root, BodyName, HumanoidRig.Build(art, HumanoidLooks.Girl), position, SortingLayers.Default, SortingOrder);
        player.bodyAnimation.Owner.LocalPosition = Vector2.Zero;

        var coffee = SpriteObjects.Create(root, PlayerController.CoffeeIcon, PlayerArt.Coffee, Vector2.Zero, SortingLayers.Default, SortingOrder + 2);
        coffee.LocalPosition = new Vector2(0.3f, 1.75f);
        var bubble = coffee.GetComponent<SpriteRenderer>()!;
        bubble.Color = bubble.Color.WithAlpha(0f);

        player.walkDustEmitter = Dust(root);

        var beat = root.CreateChild(HeartbeatName);
        beat.AddComponent<Heartbeat>(h => h.heartbeat = sounds);
        beat.SetActive(false);

        foreach (var slot in SoundGroupSlots) root.CreateChild(slot);
        return player;
    }

    private static CircleCollider Sensor(SceneObject root, string name, Vector2 at, float radius)
    {
        var sensor = root.CreateChild(name);
        sensor.Layer = GameLayers.Player;
        sensor.LocalPosition = at;
        return sensor.AddComponent<CircleCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
        });
    }

    private static ParticleEmitter Dust(SceneObject root)
    {
        var dust = root.CreateChild("WalkDust");
        dust.LocalPosition = new Vector2(0f, 0.05f);
        return dust.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = root.Runtime.Drawing.Art.Get(EffectArt.SoftDot);
            e.PlayOnAwake = false;
            e.Looping = false;
            e.RateOverTime = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 2, 4));
            e.Lifetime = new FloatRange(0.5f, 0.8f);
            e.StartSpeed = new FloatRange(0.2f, 0.45f);
            e.StartSize = new FloatRange(0.14f, 0.26f);
            e.Angle = 90f;
            e.Spread = 75f;
            e.Radius = 0.12f;
            e.Gravity = new Vector2(0f, -0.15f);
            e.SizeAtEnd = 1.8f;
            e.ColorAtStart = new Color(0.78f, 0.66f, 0.5f, 0.55f);
            e.ColorAtEnd = new Color(0.78f, 0.66f, 0.5f, 0f);
            e.SortingLayerName = SortingLayers.Default;
            e.SortingOrder = SortingOrder + 1;
        });
    }
}
