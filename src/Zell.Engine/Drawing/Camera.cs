using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.Drawing;

/// <summary>
/// An orthographic view of the world centred on its object. The orthographic size is half the
/// visible height in world units; the width follows the screen's aspect. The enabled camera with
/// the highest depth (the first created among equals) draws the frame.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units; 5.4 shows 19.2 units across a 16:9 screen.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    public int Depth { get; set; }

    public Vector2 Position => Owner.Position;

    public float Aspect => Runtime.Screen.Aspect;

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfSize => new(OrthographicSize * Aspect, OrthographicSize);

    public WorldRect VisibleRect
    {
        get
        {
            var half = HalfSize;
            var p = Position;
            return new WorldRect(p.X - half.X, p.Y - half.Y, half.X * 2, half.Y * 2);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Runtime.Screen.Height / (2f * OrthographicSize);

    /// <summary>World units to screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            var min = VisibleRect.Min;
            return Matrix3x2.CreateTranslation(-min) * Matrix3x2.CreateScale(ppu);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => (world - VisibleRect.Min) * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 screen) => VisibleRect.Min + screen / PixelsPerUnit;

    protected internal override void OnEnable() => Runtime.Drawing.AddCamera(this);

    protected internal override void OnDisable() => Runtime.Drawing.RemoveCamera(this);
}
