using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Zell.Desktop.Effects;

/// <summary>
/// The GLSL of the drawing effect: textured sprites (stretched ones filtered and dithered here), down-sampling for the blur
/// and the one-pass composite of the world picture (shimmer, blur mix, colour grade and glow).
/// </summary>
public static class DrawingShaders
{
    public const string Sprite = "Sprite";
    public const string SpriteSmooth = "SpriteSmooth";
    public const string Composite = "Composite";
    public const string CompositeSharp = "CompositeSharp";

    /// <summary>Down-sampling techniques by factor: 2, 4 and 8.</summary>
    public static readonly IReadOnlyList<int> DownFactors = new[] { 2, 4, 8 };

    public const string Transform = "Transform";
    public const string Texture = "Texture";
    public const string BlurTexture = "BlurTexture";
    public const string SourceTexel = "SourceTexel";
    public const string MultiplyBottom = "MultiplyBottom";
    public const string MultiplyTop = "MultiplyTop";
    public const string AddBottom = "AddBottom";
    public const string AddTop = "AddTop";
    public const string Mix = "Mix";
    public const string Shimmer = "Shimmer";

    private static readonly string[] PixelConstants = { SourceTexel };

    private static readonly string[] CompositeConstants = { Shimmer, MultiplyBottom, MultiplyTop, AddBottom, AddTop, Mix };

    public static string Down(int factor) => "Down" + factor.ToString(CultureInfo.InvariantCulture);

    private const string Header = """
        #ifdef GL_ES
        precision highp float;
        precision mediump int;
        #endif

        """;

    // Clip-space fix-ups the OpenGL backend feeds through posFixup: flip for render targets, depth range.
    private const string PositionFixup = """
            gl_Position.y = gl_Position.y * posFixup.y;
            gl_Position.xy += posFixup.zw * gl_Position.ww;
            gl_Position.z = gl_Position.z * 2.0 - gl_Position.w;
        """;

    // A 4x4 ordered (Bayer) threshold in -0.5..0.5 from the pixel's position, built from the 2x2 matrix.
    private const string Dither = """
        float bayer2(vec2 a) { return mod(2.0 * a.x + 3.0 * a.y, 4.0); }
        float dither()
        {
            vec2 p = mod(floor(gl_FragCoord.xy), 4.0);
            return (4.0 * bayer2(mod(p, 2.0)) + bayer2(floor(p * 0.5)) + 0.5) / 16.0 - 0.5;
        }

        """;

    private static readonly string SpriteVertex = Header + """
        uniform vec4 vs_uniforms_vec4[4];
        uniform vec4 posFixup;
        attribute vec4 vs_v0;
        attribute vec4 vs_v1;
        attribute vec4 vs_v2;
        varying vec4 vColor;
        varying vec2 vTex;

        void main()
        {
            gl_Position = vec4(dot(vs_v0, vs_uniforms_vec4[0]), dot(vs_v0, vs_uniforms_vec4[1]),
                dot(vs_v0, vs_uniforms_vec4[2]), dot(vs_v0, vs_uniforms_vec4[3]));
            vColor = vs_v1;
            vTex = vs_v2.xy;
        """ + PositionFixup + "}\n";

    // Sprites are the bulk of the frame's pixels: no more work than the texture times the colour.
    private static readonly string SpritePixel = Header + """
        uniform sampler2D ps_s0;
        varying vec4 vColor;
        varying vec2 vTex;

        void main()
        {
            gl_FragColor = texture2D(ps_s0, vTex) * vColor;
        }
        """;

    private static readonly string ScreenVertex = Header + """
        uniform vec4 posFixup;
        attribute vec4 vs_v0;
        attribute vec4 vs_v1;
        varying vec2 vTex;

        void main()
        {
            gl_Position = vs_v0;
            vTex = vs_v1.xy;
        """ + PositionFixup + "}\n";

    private static readonly string PixelUniforms = $$"""
        uniform vec4 ps_uniforms_vec4[{{PixelConstants.Length}}];
        #define SourceTexel ps_uniforms_vec4[0]
        uniform sampler2D ps_s0;
        varying vec2 vTex;

        """;

    // Stretched art: the driver may filter 8-bit textures in 8 bits, which turns a stretched
    // gradient into steps; blending the four nearest texels here keeps the fractions, and the
    // dither turns them into pixels. SourceTexel holds 1 / size in xy and the size in zw.
    private static readonly string SpriteSmoothPixel = Header + Dither + PixelUniforms + """
        varying vec4 vColor;

        void main()
        {
            vec2 p = vTex * SourceTexel.zw - 0.5;
            vec2 f = fract(p);
            vec2 at = (floor(p) + 0.5) * SourceTexel.xy;
            vec4 low = mix(texture2D(ps_s0, at), texture2D(ps_s0, at + vec2(SourceTexel.x, 0.0)), f.x);
            vec4 high = mix(texture2D(ps_s0, at + vec2(0.0, SourceTexel.y)), texture2D(ps_s0, at + SourceTexel.xy), f.x);
            vec4 c = mix(low, high, f.y) * vColor;
            gl_FragColor = vec4(c.rgb + c.a * dither() / 255.0, c.a);
        }
        """;

    // The composite is drawn as horizontal strips a few pixels high: the shimmer's sway (a sum of
    // two waves, weaker towards the top, as HeatShimmerPass.OffsetAt) is worked out at their
    // corners and runs smoothly between them, and so do the colour grade's multiply and glow,
    // which leaves the pixels two plain texture reads. Mix holds the blur's weight per channel in
    // rgb and the sharp picture's weight in a.
    private static readonly string CompositeVertex = Header + $$"""
        uniform vec4 vs_uniforms_vec4[{{CompositeConstants.Length}}];
        #define Shimmer vs_uniforms_vec4[0]
        #define MultiplyBottom vs_uniforms_vec4[1]
        #define MultiplyTop vs_uniforms_vec4[2]
        #define AddBottom vs_uniforms_vec4[3]
        #define AddTop vs_uniforms_vec4[4]
        #define Mix vs_uniforms_vec4[5]
        uniform vec4 posFixup;
        attribute vec4 vs_v0;
        attribute vec4 vs_v1;
        varying vec2 vTex;
        varying vec3 vSharp;
        varying vec3 vBlurred;
        varying vec3 vGlow;

        void main()
        {
            gl_Position = vs_v0;
            float v = 1.0 - vs_v1.y;
            float phase = v * Shimmer.z + Shimmer.y;
            float sway = Shimmer.x * (1.0 - 0.6 * clamp(v, 0.0, 1.0)) * (sin(phase) + 0.35 * sin(phase * 2.3 + 1.7));
            vTex = vec2(vs_v1.x - sway, vs_v1.y);
            vec3 multiply = mix(MultiplyBottom.rgb, MultiplyTop.rgb, v);
            vSharp = multiply * Mix.a;
            vBlurred = multiply * Mix.rgb;
            vGlow = mix(AddBottom.rgb, AddTop.rgb, v);
        """ + PositionFixup + "}\n";

    private static string CompositePixel(bool blur) => Header + Dither + """
        uniform sampler2D ps_s0;
        varying vec2 vTex;
        varying vec3 vSharp;
        varying vec3 vBlurred;
        varying vec3 vGlow;

        """ + (blur ? "uniform sampler2D ps_s1;\n" : "") + """

        void main()
        {
        """ + (blur
            ? "    vec3 c = texture2D(ps_s0, vTex).rgb * vSharp + texture2D(ps_s1, vTex).rgb * vBlurred + vGlow;\n"
            : "    vec3 c = texture2D(ps_s0, vTex).rgb * vSharp + vGlow;\n") + """
            gl_FragColor = vec4(c + dither() / 255.0, 1.0);
        }
        """;

    /// <summary>
    /// Averages <paramref name="factor"/> x <paramref name="factor"/> source pixels: each linear tap
    /// sits on the corner of four pixels, so (factor / 2)² taps cover the block exactly.
    /// </summary>
    private static string DownPixel(int factor)
    {
        var code = new StringBuilder(Header + PixelUniforms + "\nvoid main()\n{\n    vec3 c = vec3(0.0);\n");
        var taps = factor / 2;
        for (var y = 0; y < taps; y++)
        for (var x = 0; x < taps; x++)
        {
            var ox = (2 * x + 1 - taps).ToString(CultureInfo.InvariantCulture);
            var oy = (2 * y + 1 - taps).ToString(CultureInfo.InvariantCulture);
            code.Append(CultureInfo.InvariantCulture, $"    c += texture2D(ps_s0, vTex + vec2({ox}.0, {oy}.0) * SourceTexel.xy).rgb;\n");
        }
        code.Append(CultureInfo.InvariantCulture, $"    gl_FragColor = vec4(c / {taps * taps}.0, 1.0);\n}}\n");
        return code.ToString();
    }

    public static EffectDescription Describe()
    {
        var parameters = new List<EffectValue>
        {
            new(Transform, EffectValueKind.Matrix),
            new(Texture, EffectValueKind.Texture2D),
            new(BlurTexture, EffectValueKind.Texture2D),
        };
        parameters.AddRange(PixelConstants.Concat(CompositeConstants).Select(static name => new EffectValue(name, EffectValueKind.Vector4)));
        var blocks = new[]
        {
            new ConstantBlock("vs_uniforms_vec4", new[] { Transform }), new ConstantBlock("ps_uniforms_vec4", PixelConstants),
            new ConstantBlock("vs_uniforms_vec4", CompositeConstants),
        };

        var position = new ShaderAttribute("vs_v0", VertexElementUsage.Position, 0);
        var world = new ShaderSampler("ps_s0", 0, Texture);
        var blurred = new ShaderSampler("ps_s1", 1, BlurTexture);
        var shaders = new List<GlslShader>
        {
            new("SpriteVertex", true, SpriteVertex, new[] { 0 }, Array.Empty<ShaderSampler>(), new[]
            {
                position, new ShaderAttribute("vs_v1", VertexElementUsage.Color, 0), new ShaderAttribute("vs_v2", VertexElementUsage.TextureCoordinate, 0),
            }),
            new("SpritePixel", false, SpritePixel, Array.Empty<int>(), new[] { world }, Array.Empty<ShaderAttribute>()),
            new("ScreenVertex", true, ScreenVertex, Array.Empty<int>(), Array.Empty<ShaderSampler>(), new[]
            {
                position, new ShaderAttribute("vs_v1", VertexElementUsage.TextureCoordinate, 0),
            }),
            new("CompositePixel", false, CompositePixel(blur: true), Array.Empty<int>(), new[] { world, blurred }, Array.Empty<ShaderAttribute>()),
            new("CompositeSharpPixel", false, CompositePixel(blur: false), Array.Empty<int>(), new[] { world }, Array.Empty<ShaderAttribute>()),
            new("SpriteSmoothPixel", false, SpriteSmoothPixel, new[] { 1 }, new[] { world }, Array.Empty<ShaderAttribute>()),
            new("CompositeVertex", true, CompositeVertex, new[] { 2 }, Array.Empty<ShaderSampler>(), new[]
            {
                position, new ShaderAttribute("vs_v1", VertexElementUsage.TextureCoordinate, 0),
            }),
        };
        var techniques = new List<EffectTechniqueInfo>
        {
            new(Sprite, 0, 1),
            new(SpriteSmooth, 0, 5),
            new(Composite, 6, 3),
            new(CompositeSharp, 6, 4),
        };
        foreach (var factor in DownFactors)
        {
            techniques.Add(new EffectTechniqueInfo(Down(factor), 2, shaders.Count));
            shaders.Add(new GlslShader(Down(factor) + "Pixel", false, DownPixel(factor), new[] { 1 }, new[] { world }, Array.Empty<ShaderAttribute>()));
        }
        return new EffectDescription("ZellDrawing", parameters, blocks, shaders, techniques);
    }
}
