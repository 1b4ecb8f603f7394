using Zell.Engine.Art;
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell.Engine.Drawing;

/// <summary>
/// Keeps the enabled cameras, renderers and full-screen effects, and turns them into the frame's
/// draw list: the main camera's view and clear colour, every visible renderer's quads, then the
/// passes, with simulated bodies drawn between their last two physics steps. Owns the art
/// library, whose pixels follow the main camera's pixels per unit.
/// </summary>
public sealed class DrawingSystem : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<FullScreenEffect> effects = new();
    private readonly List<Renderer> drawing = new();

    public DrawingSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Art = new ArtLibrary(runtime);
    }

    public ArtLibrary Art { get; }

    /// <summary>Draws simulated bodies between their last two physics steps.</summary>
    public BodyInterpolation Interpolation { get; } = new();

    /// <summary>Where an object is drawn this frame: blended between physics steps when it has a simulated body.</summary>
    public Vector2 DrawnPosition(SceneObject obj) => Interpolation.DrawnPosition(obj, runtime.Time.FixedStepFraction);

    void IFrameSystem.FixedStep(float deltaTime)
    {
        if (runtime.DrawingEnabled) Interpolation.AfterStep(runtime.Physics.Bodies);
    }

    /// <summary>The enabled camera with the highest depth; the first created wins a tie.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.Sequence < best.Sequence)) best = c;
            return best;
        }
    }

    public IReadOnlyList<Renderer> Renderers => renderers;

    public void BuildDrawList(DrawList drawList)
    {
        var camera = MainCamera;
        if (camera is null) return;
        drawList.ClearColor = camera.BackgroundColor;
        drawList.WorldToScreen = camera.WorldToScreenMatrix;
        Art.PixelsPerUnit = camera.PixelsPerUnit;
        var visible = camera.VisibleRect;
        drawing.Clear();
        drawing.AddRange(renderers);
        Interpolation.Begin(runtime.Time.FixedStepFraction);
        try
        {
            foreach (var r in drawing)
            {
                if (!r.IsActiveAndEnabled) continue;
                try
                {
                    r.Draw(drawList, visible);
                }
                catch (Exception e)
                {
                    runtime.ReportError(r, "Draw", e);
                }
            }
        }
        finally
        {
            Interpolation.End();
        }
        foreach (var e in effects)
            if (e.IsActiveAndEnabled && e.CreatePass() is { } pass) drawList.AddPass(pass);
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer)
    {
        if (!renderers.Contains(renderer)) renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer) => renderers.Remove(renderer);

    /// <summary>Keeps the effects in creation order, so their passes run in it.</summary>
    internal void AddEffect(FullScreenEffect effect)
    {
        if (effects.Contains(effect)) return;
        var at = effects.Count;
        while (at > 0 && effects[at - 1].Sequence > effect.Sequence) at--;
        effects.Insert(at, effect);
    }

    internal void RemoveEffect(FullScreenEffect effect) => effects.Remove(effect);
}
