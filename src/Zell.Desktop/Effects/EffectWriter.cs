/*
 * Turns an EffectDescription into one byte array in two stages: the body is written first, then a
 * header carrying a hash of that body is put before it. The sections refer to each other by list
 * position: techniques point at shaders, shaders at constant blocks and texture parameters, blocks
 * at parameters. Validate therefore runs before the first byte, and reordering a list in the
 * description breaks the indices that point into it. The layout has no field tags, so the order
 * and integer width of the writes are part of the format.
 */
using System.Text;

namespace Zell.Desktop.Effects;

/// <summary>
/// Packs GLSL shaders and their parameters into the binary effect format that MonoGame's OpenGL
/// backend loads (signature "MGFX", format 11, OpenGL profile), so effects need no offline compiler.
/// </summary>
public static class EffectWriter
{
    /// <summary>
    /// Goes out as a single byte; the writes below follow this version's layout, so the number and
    /// the layout can only change together.
    /// </summary>
    public const int FormatVersion = 11;
    public const byte OpenGlProfile = 0;

    private static readonly byte[] Signature = "MGFX"u8.ToArray();

    // MonoGame's parameter classes and types.
    private const byte ClassVector = 1, ClassMatrix = 2, ClassObject = 3;
    private const byte TypeSingle = 3, TypeTexture2D = 7;
    private const byte Sampler2D = 0;

    /// <summary>
    /// Throws ArgumentException for a description whose links don't fit together, and
    /// OverflowException where a checked count, index or size is too big for its field.
    /// </summary>
    public static byte[] Write(EffectDescription effect)
    {
        Validate(effect);
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            WriteBlocks(w, effect);
            WriteShaders(w, effect);
            WriteParameters(w, effect.Parameters);
            WriteTechniques(w, effect.Techniques);
            w.Write(Signature);
        }
        var bytes = body.ToArray();
        using var file = new MemoryStream();
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Signature);
            w.Write((byte)FormatVersion);
            w.Write(OpenGlProfile);
            // The device caches loaded effects by this key, so it must differ between effects.
            w.Write(Hash(bytes));
            w.Write(bytes);
        }
        return file.ToArray();
    }

    /// <summary>Bytes a parameter takes in its constant block; textures take none.</summary>
    public static int SizeOf(EffectValueKind kind) => kind switch
    {
        EffectValueKind.Vector4 => 16,
        EffectValueKind.Matrix => 64,
        _ => 0,
    };

    /// <summary>
    /// Lays each block's parameters end to end in listed order, which must match the indices the
    /// GLSL uses: six float4s get offsets 0, 16, 32, 48, 64 and 80 and a size of 96, so the sixth
    /// is element 5 of the uniform array.
    /// </summary>
    private static void WriteBlocks(BinaryWriter w, EffectDescription effect)
    {
        w.Write(effect.Blocks.Count);
        foreach (var block in effect.Blocks)
        {
            w.Write(block.UniformName);
            var offsets = new List<(int Index, int Offset)>();
            var size = 0;
            foreach (var name in block.Parameters)
            {
                var index = IndexOf(effect.Parameters, name);
                offsets.Add((index, size));
                size += SizeOf(effect.Parameters[index].Kind);
            }
            // A size past 32767 throws instead of wrapping: 2047 float4s (32752 bytes) fit, 2048
            // don't.
            w.Write(checked((short)size));
            w.Write(offsets.Count);
            foreach (var (index, offset) in offsets)
            {
                w.Write(index);
                w.Write(checked((ushort)offset));
            }
        }
    }

    private static void WriteShaders(BinaryWriter w, EffectDescription effect)
    {
        w.Write(effect.Shaders.Count);
        foreach (var shader in effect.Shaders)
        {
            w.Write(shader.IsVertex);
            w.Write(effect.Name);
            w.Write(shader.Name);
            // ASCII gives one byte per character, and the length written next counts those bytes;
            // a character outside ASCII would reach the shader as a question mark.
            var code = Encoding.ASCII.GetBytes(shader.Source);
            w.Write(code.Length);
            w.Write(code);
            w.Write(checked((byte)shader.Samplers.Count));
            foreach (var sampler in shader.Samplers)
            {
                w.Write(Sampler2D);
                w.Write(checked((byte)sampler.Unit));
                w.Write(checked((byte)sampler.Unit));
                // No sampler state of its own: the device's sampler state for the unit applies.
                w.Write(false);
                w.Write(sampler.UniformName);
                // The parameter's position has to fit one byte, so a sampled texture must be among
                // the first 256 parameters; an unknown name throws from IndexOf.
                w.Write(checked((byte)IndexOf(effect.Parameters, sampler.Texture)));
            }
            w.Write(checked((byte)shader.Blocks.Count));
            foreach (var block in shader.Blocks) w.Write(checked((byte)block));
            w.Write(checked((byte)shader.Attributes.Count));
            foreach (var attribute in shader.Attributes)
            {
                w.Write(attribute.Name);
                w.Write(checked((byte)attribute.Usage));
                w.Write(checked((byte)attribute.Index));
                w.Write((short)0);
            }
        }
    }

    private static void WriteParameters(BinaryWriter w, IReadOnlyList<EffectValue> parameters)
    {
        w.Write(parameters.Count);
        foreach (var p in parameters)
        {
            var (cls, type, rows, columns) = p.Kind switch
            {
                EffectValueKind.Vector4 => (ClassVector, TypeSingle, 1, 4),
                EffectValueKind.Matrix => (ClassMatrix, TypeSingle, 4, 4),
                _ => (ClassObject, TypeTexture2D, 0, 0),
            };
            w.Write(cls);
            w.Write(type);
            w.Write(p.Name);
            w.Write(string.Empty);
            w.Write(0);
            w.Write((byte)rows);
            w.Write((byte)columns);
            w.Write(0);
            w.Write(0);
            // Starting values, all zero: 4 floats for a vector, 16 for a matrix and none for a
            // texture, whose 0 x 0 shape skips the loop.
            for (var i = 0; i < rows * columns; i++) w.Write(0f);
        }
    }

    private static void WriteTechniques(BinaryWriter w, IReadOnlyList<EffectTechniqueInfo> techniques)
    {
        w.Write(techniques.Count);
        foreach (var t in techniques)
        {
            w.Write(t.Name);
            // No annotations, then a single pass that reuses the technique's name.
            w.Write(0);
            w.Write(1);
            w.Write(t.Name);
            w.Write(0);
            w.Write(t.VertexShader);
            w.Write(t.PixelShader);
            // Blend, depth-stencil and rasterizer states stay the device's.
            w.Write(false);
            w.Write(false);
            w.Write(false);
        }
    }

    private static void Validate(EffectDescription effect)
    {
        foreach (var t in effect.Techniques)
        {
            // The range checks come first, so a bad index ends in this message and never reaches
            // the list access.
            if (t.VertexShader < 0 || t.VertexShader >= effect.Shaders.Count || !effect.Shaders[t.VertexShader].IsVertex)
                throw new ArgumentException($"Technique '{t.Name}' needs a vertex shader.");
            if (t.PixelShader < 0 || t.PixelShader >= effect.Shaders.Count || effect.Shaders[t.PixelShader].IsVertex)
                throw new ArgumentException($"Technique '{t.Name}' needs a fragment shader.");
        }
        if (effect.Techniques.Count == 0) throw new ArgumentException($"Effect '{effect.Name}' has no technique.");
        foreach (var shader in effect.Shaders)
        foreach (var block in shader.Blocks)
            if (block < 0 || block >= effect.Blocks.Count) throw new ArgumentException($"Shader '{shader.Name}' reads a missing constant block.");
        // IndexOf throws for an unknown name, so this loop also proves that the blocks' names
        // exist. Textures are refused because SizeOf gives them 0 bytes, which would leave them at
        // the same offset as the parameter after them.
        foreach (var block in effect.Blocks)
        foreach (var name in block.Parameters)
            if (effect.Parameters[IndexOf(effect.Parameters, name)].Kind == EffectValueKind.Texture2D)
                throw new ArgumentException($"Texture '{name}' cannot sit in a constant block.");
    }

    /// <summary>
    /// Exact, case-sensitive match; with duplicate names the first one wins.
    /// </summary>
    private static int IndexOf(IReadOnlyList<EffectValue> parameters, string name)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        throw new ArgumentException($"No effect parameter '{name}'.");
    }

    /// <summary>A 32-bit FNV-1a hash with a final mix.</summary>
    private static int Hash(byte[] data)
    {
        unchecked
        {
            // The start value lies above int.MaxValue, so this constant cast compiles only as
            // unchecked; the multiplications are meant to wrap.
            var hash = (int)2166136261;
            foreach (var b in data) hash = (hash ^ b) * 16777619;
            hash += hash << 13;
            // On an int this shift copies the sign bit, so moving to uint would change the keys.
            hash ^= hash >> 7;
            hash += hash << 3;
            hash ^= hash >> 17;
            hash += hash << 5;
            return hash;
        }
    }
}
