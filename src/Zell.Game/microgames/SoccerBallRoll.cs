using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Turns the ball as it is moved, as far as a ball of its radius rolls; its shadow stays upright and below it.</summary>
public sealed class SoccerBallRoll : Component
{
    /// <summary>Turns smaller than this, in degrees, are not applied.</summary>
    public const float MIN_TURN = 0.01f;

    public SpriteRenderer? shadowRenderer;
    public float virtualRadius = 1f;
    public float circumference;
    public Vector2 oldXY;

    private Vector2 shadowOffset;

    protected override void Awake()
    {
        oldXY = Owner.Position;
        if (shadowRenderer is not null) shadowOffset = shadowRenderer.Owner.Position - Owner.Position;
    }

    protected override void Update()
    {
        circumference = virtualRadius * 2f * MathF.PI;
        var position = Owner.Position;
        var turn = Vector2.Distance(position, oldXY) / circumference * 360f;
        if (turn >= MIN_TURN) Owner.Rotation += turn * MathF.Sign(oldXY.X - position.X);
        if (shadowRenderer is not null)
        {
            shadowRenderer.Owner.Rotation = 0f;
            shadowRenderer.Owner.Position = position + shadowOffset;
        }
        oldXY = position;
    }
}
