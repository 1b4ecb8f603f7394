using Microsoft.Xna.Framework.Graphics;

namespace Zell.Desktop.Effects;

/// <summary>What an effect parameter holds: a float4, a 4x4 matrix or a 2D texture.</summary>
public enum EffectValueKind
{
    Vector4,
    Matrix,
    Texture2D,
}

/// <summary>A named value of the effect, set through <see cref="Effect.Parameters"/>.</summary>
public sealed record EffectValue(string Name, EffectValueKind Kind);

/// <summary>
/// A GLSL uniform array of float4s (<paramref name="UniformName"/>) that holds the listed
/// parameters one after another: four bytes per float, a matrix as four float4 rows.
/// </summary>
public sealed record ConstantBlock(string UniformName, IReadOnlyList<string> Parameters);

/// <summary>A sampler uniform of a fragment shader, bound to a texture unit and fed by a texture parameter.</summary>
public sealed record ShaderSampler(string UniformName, int Unit, string Texture);

/// <summary>A vertex input: the GLSL attribute name and the vertex element it reads.</summary>
public sealed record ShaderAttribute(string Name, VertexElementUsage Usage, int Index);

/// <summary>One GLSL stage with what it reads: constant blocks (by index), samplers and vertex attributes.</summary>
public sealed record GlslShader(
    string Name,
    bool IsVertex,
    string Source,
    IReadOnlyList<int> Blocks,
    IReadOnlyList<ShaderSampler> Samplers,
    IReadOnlyList<ShaderAttribute> Attributes);

/// <summary>A technique of one pass that runs a vertex and a fragment shader (indices into the shader list).</summary>
public sealed record EffectTechniqueInfo(string Name, int VertexShader, int PixelShader);

/// <summary>Everything an effect is made of, ready to be packed by <see cref="EffectWriter"/>.</summary>
public sealed record EffectDescription(
    string Name,
    IReadOnlyList<EffectValue> Parameters,
    IReadOnlyList<ConstantBlock> Blocks,
    IReadOnlyList<GlslShader> Shaders,
    IReadOnlyList<EffectTechniqueInfo> Techniques);
