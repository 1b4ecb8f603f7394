namespace Zell.Engine.Physics;

/// <summary>
/// The named layers of one world (up to 32) and which pairs of layers collide. Every pair
/// collides until told otherwise. "Default" (0) and "Ignore Raycast" (2) always exist.
/// </summary>
public sealed class PhysicsLayers
{
    public const int MaxLayers = 32;
    public const int DefaultLayer = 0;
    public const int IgnoreRaycastLayer = 2;

    private readonly string?[] names = new string?[MaxLayers];
    private readonly int[] collidesWith = new int[MaxLayers];

    public PhysicsLayers()
    {
        Array.Fill(collidesWith, -1);
        Define(DefaultLayer, "Default");
        Define(IgnoreRaycastLayer, "Ignore Raycast");
    }

    /// <summary>Bumped whenever the collision matrix changes.</summary>
    public int Version { get; private set; }

    public void Define(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer name '{name}' is already used by layer {existing}.", nameof(name));
        names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < MaxLayers; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed one.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < MaxLayers ? names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; an unknown name is an error, not a silent empty mask.</summary>
    public LayerMask GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = LayerMask.None;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"Unknown layer '{name}'.", nameof(layerNames));
            mask = mask.With(layer);
        }
        return mask;
    }

    public bool Collides(int a, int b) => (CollisionMask(a).Bits & (1 << b)) != 0;

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with.</summary>
    public LayerMask CollisionMask(int layer) => layer is >= 0 and < MaxLayers ? new(collidesWith[layer]) : LayerMask.None;

    public void SetCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (Collides(a, b) == collide) return;
        collidesWith[a] = collide ? collidesWith[a] | (1 << b) : collidesWith[a] & ~(1 << b);
        collidesWith[b] = collide ? collidesWith[b] | (1 << a) : collidesWith[b] & ~(1 << a);
        Version++;
    }

    public void SetCollision(string a, string b, bool collide) => SetCollision(Require(a), Require(b), collide);

    private int Require(string name)
    {
        var layer = NameToLayer(name);
        return layer >= 0 ? layer : throw new ArgumentException($"Unknown layer '{name}'.", nameof(name));
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= MaxLayers) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
