/*
 * Tests the binary effect writer by reading its output back. Read parses the bytes strictly in
 * file order into a ReadEffect, asserting fixed fields on the way, and the tests compare that
 * record with the description that was written. Blocks, shaders, parameters and techniques refer
 * to one another by index, so tests follow those indexes through the lists. The helpers at the end
 * build small descriptions, sound ones for layout and faulty ones that the writer must reject.
 */
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework.Graphics;
using Zell.Desktop.Effects;

namespace Zell.Game.Tests.Desktop;

public class EffectWriterTests
{
    /// <summary>A reader of the effect file laid out as MonoGame's OpenGL backend reads it.</summary>
    private sealed record ReadEffect(
        int Version, int Profile, List<(string Name, int Size, List<(int Parameter, int Offset)> Members)> Blocks,
        List<(bool Vertex, string Code, List<(int Unit, string Name, int Parameter)> Samplers, List<int> Blocks, List<(string Name, int Usage)> Attributes)> Shaders,
        List<(int Class, int Type, string Name, int Rows, int Columns)> Parameters,
        List<(string Name, int Vertex, int Pixel)> Techniques);

    /// <summary>
    /// Nothing in the file marks where a field begins, so each read must take exactly the width
    /// that was written. One wrong width shifts everything after it and usually surfaces as a
    /// failed assert further on. Fields that no test needs are still read, to keep the position
    /// right.
    /// </summary>
    private static ReadEffect Read(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        Assert.Equal("MGFX", Encoding.ASCII.GetString(r.ReadBytes(4)));
        var version = r.ReadByte();
        var profile = r.ReadByte();
        r.ReadInt32();
        var blocks = new List<(string, int, List<(int, int)>)>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var name = r.ReadString();
            var size = r.ReadInt16();
            var members = new List<(int, int)>();
            // C# evaluates arguments from left to right, so the 32-bit parameter index is read
            // before the 16-bit offset; swapping them would misread both.
            for (var m = r.ReadInt32(); m > 0; m--) members.Add((r.ReadInt32(), r.ReadUInt16()));
            blocks.Add((name, size, members));
        }
        var shaders = new List<(bool, string, List<(int, string, int)>, List<int>, List<(string, int)>)>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var vertex = r.ReadBoolean();
            r.ReadString();
            r.ReadString();
            // The inner read takes the length that stands before the code, and the outer one takes
            // that many bytes.
            var code = Encoding.ASCII.GetString(r.ReadBytes(r.ReadInt32()));
            var samplers = new List<(int, string, int)>();
            for (var s = r.ReadByte(); s > 0; s--)
            {
                // The unit is stored twice and both copies must agree. This reader handles only
                // samplers whose flag is false, with the name following directly.
                Assert.Equal(0, r.ReadByte());
                var unit = r.ReadByte();
                Assert.Equal(unit, r.ReadByte());
                Assert.False(r.ReadBoolean());
                samplers.Add((unit, r.ReadString(), r.ReadByte()));
            }
            var used = new List<int>();
            for (var c = r.ReadByte(); c > 0; c--) used.Add(r.ReadByte());
            var attributes = new List<(string, int)>();
            for (var a = r.ReadByte(); a > 0; a--)
            {
                var name = r.ReadString();
                var usage = r.ReadByte();
                r.ReadByte();
                r.ReadInt16();
                attributes.Add((name, usage));
            }
            shaders.Add((vertex, code, samplers, used, attributes));
        }
        var parameters = new List<(int, int, string, int, int)>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var cls = r.ReadByte();
            var type = r.ReadByte();
            var name = r.ReadString();
            Assert.Equal("", r.ReadString());
            Assert.Equal(0, r.ReadInt32());
            var rows = r.ReadByte();
            var columns = r.ReadByte();
            Assert.Equal(0, r.ReadInt32());
            Assert.Equal(0, r.ReadInt32());
            // Only type 3 carries a stored value here, four bytes for each cell, so a 4 by 4
            // matrix has 64 bytes to skip. Other types have none.
            if (type == 3) r.ReadBytes(rows * columns * 4);
            parameters.Add((cls, type, name, rows, columns));
        }
        var techniques = new List<(string, int, int)>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var name = r.ReadString();
            // Each technique must hold exactly one pass that bears the technique's own name,
            // followed by its vertex and pixel shader indexes.
            Assert.Equal(0, r.ReadInt32());
            Assert.Equal(1, r.ReadInt32());
            Assert.Equal(name, r.ReadString());
            Assert.Equal(0, r.ReadInt32());
            var vs = r.ReadInt32();
            var ps = r.ReadInt32();
            for (var s = 0; s < 3; s++) Assert.False(r.ReadBoolean());
            techniques.Add((name, vs, ps));
        }
        Assert.Equal("MGFX", Encoding.ASCII.GetString(r.ReadBytes(4)));
        // Ending exactly at the last byte shows that the counts and widths above account for the
        // whole file.
        Assert.Equal(bytes.Length, r.BaseStream.Position);
        return new ReadEffect(version, profile, blocks, shaders, parameters, techniques);
    }

    [Fact]
    public void The_drawing_effect_reads_back_whole_with_every_technique_on_a_vertex_and_a_fragment_shader()
    {
        var description = DrawingShaders.Describe();
        var effect = Read(EffectWriter.Write(description));

        Assert.Equal(11, effect.Version);
        Assert.Equal(0, effect.Profile);
        Assert.Equal(description.Techniques.Select(t => t.Name), effect.Techniques.Select(t => t.Name));
        Assert.Contains(DrawingShaders.Composite, effect.Techniques.Select(t => t.Name));
        // Techniques hold indexes into the shader list, so swapped indexes would fail on the
        // shader's vertex flag.
        Assert.All(effect.Techniques, t =>
        {
            Assert.True(effect.Shaders[t.Vertex].Vertex);
            Assert.False(effect.Shaders[t.Pixel].Vertex);
        });
        var transform = effect.Parameters.Single(p => p.Name == DrawingShaders.Transform);
        Assert.Equal((2, 3, 4, 4), (transform.Class, transform.Type, transform.Rows, transform.Columns));
        var texture = effect.Parameters.Single(p => p.Name == DrawingShaders.Texture);
        Assert.Equal((3, 7), (texture.Class, texture.Type));
    }

    /// <summary>The backend binds uniforms and attributes by name: each one the file lists must be declared, at the size the file gives.</summary>
    [Fact]
    public void Every_shader_declares_the_uniform_arrays_samplers_and_attributes_the_file_binds()
    {
        var effect = Read(EffectWriter.Write(DrawingShaders.Describe()));

        foreach (var shader in effect.Shaders)
        {
            foreach (var index in shader.Blocks)
            {
                var (name, size, members) = effect.Blocks[index];
                // A vec4 takes 16 bytes, so a block of 96 bytes must be declared as an array of 6.
                Assert.Matches($@"uniform vec4 {name}\[{size / 16}\];", shader.Code);
                // Each parameter row fills one vec4: a 4-row matrix adds 64 bytes and a 1-row
                // vector 16. The members must add up to the block's size, with no padding.
                Assert.Equal(size, members.Sum(m => effect.Parameters[m.Parameter].Rows * 16));
            }
            foreach (var (unit, name, parameter) in shader.Samplers)
            {
                Assert.Matches($@"uniform sampler2D {name};", shader.Code);
                Assert.Equal(7, effect.Parameters[parameter].Type);
            }
            foreach (var (name, _) in shader.Attributes) Assert.Matches($@"attribute vec4 {name};", shader.Code);
            // Comparing with the vertex flag checks both directions: vertex shaders must declare
            // posFixup and fragment shaders must not.
            Assert.Equal(shader.Vertex, Regex.IsMatch(shader.Code, @"uniform vec4 posFixup;"));
        }
    }

    [Fact]
    public void Blocks_lay_their_parameters_end_to_end()
    {
        // A vector takes 16 bytes and a matrix 64, so A starts at 0, M at 16 and B at 80, and the
        // block ends at 96, matching the six vec4s declared in the shader.
        var description = new EffectDescription("Test",
            new[] { new EffectValue("A", EffectValueKind.Vector4), new EffectValue("M", EffectValueKind.Matrix), new EffectValue("B", EffectValueKind.Vector4) },
            new[] { new ConstantBlock("ps_uniforms_vec4", new[] { "A", "M", "B" }) },
            new[] { Shader(true, "uniform vec4 posFixup;"), Shader(false, "uniform vec4 ps_uniforms_vec4[6];", 0) },
            new[] { new EffectTechniqueInfo("T", 0, 1) });

        var block = Read(EffectWriter.Write(description)).Blocks.Single();

        Assert.Equal(96, block.Size);
        Assert.Equal(new[] { (0, 0), (1, 16), (2, 80) }, block.Members);
    }

    /// <summary>
    /// Each row breaks one rule of a small description. Effect supplies a vertex shader at index 0
    /// and a fragment shader at index 1, so vertex index 1 names the wrong kind and pixel index 5
    /// names nothing.
    /// </summary>
    public static TheoryData<string, EffectDescription> Faulty => new()
    {
        { "a fragment shader as vertex shader", Effect(new EffectTechniqueInfo("T", 1, 1)) },
        { "a missing shader", Effect(new EffectTechniqueInfo("T", 0, 5)) },
        { "no technique", Effect() },
        { "a texture in a constant block", new EffectDescription("Test", new[] { new EffectValue("Tex", EffectValueKind.Texture2D) },
            new[] { new ConstantBlock("ps_uniforms_vec4", new[] { "Tex" }) }, new[] { Shader(true, ""), Shader(false, "") },
            new[] { new EffectTechniqueInfo("T", 0, 1) }) },
        { "a sampler of an unknown texture", new EffectDescription("Test", Array.Empty<EffectValue>(), Array.Empty<ConstantBlock>(),
            new[] { Shader(true, ""), new GlslShader("P", false, "", Array.Empty<int>(), new[] { new ShaderSampler("ps_s0", 0, "Nope") }, Array.Empty<ShaderAttribute>()) },
            new[] { new EffectTechniqueInfo("T", 0, 1) }) },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Inconsistent_effects_are_refused(string fault, EffectDescription description)
    {
        // The label only tells the rows apart in test results; the refusal itself is checked on
        // the next line.
        Assert.False(string.IsNullOrEmpty(fault));
        Assert.Throws<ArgumentException>(() => EffectWriter.Write(description));
    }

    /// <summary>
    /// With no techniques passed, the description has shaders but nothing that uses them, which is
    /// the "no technique" row.
    /// </summary>
    private static EffectDescription Effect(params EffectTechniqueInfo[] techniques) =>
        new("Test", Array.Empty<EffectValue>(), Array.Empty<ConstantBlock>(), new[] { Shader(true, ""), Shader(false, "") }, techniques);

    /// <summary>
    /// The blocks are indexes into the description's constant blocks. Only a vertex shader gets the
    /// position attribute.
    /// </summary>
    private static GlslShader Shader(bool vertex, string code, params int[] blocks) => new(vertex ? "V" : "P", vertex, code, blocks,
        Array.Empty<ShaderSampler>(), vertex ? new[] { new ShaderAttribute("vs_v0", VertexElementUsage.Position, 0) } : Array.Empty<ShaderAttribute>());
}
