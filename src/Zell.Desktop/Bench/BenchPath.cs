namespace Zell.Desktop.Bench;

/// <summary>The timings of one way of drawing the bench scene, with what its last frame drew.</summary>
public sealed class BenchPath(string name, string description)
{
    public string Name { get; } = name;

    /// <summary>What the renderer says about how it draws.</summary>
    public string Description { get; } = description;

    public FrameTimes Frames { get; } = new();

    public FrameTimes Updates { get; } = new();

    public FrameTimes Renders { get; } = new();

    /// <summary>The phases of drawing, when the run profiles them.</summary>
    public FrameProfile? Profile { get; init; }

    public int DrawCalls { get; set; }

    public int Passes { get; set; }

    public int WorldQuads { get; set; }
}
