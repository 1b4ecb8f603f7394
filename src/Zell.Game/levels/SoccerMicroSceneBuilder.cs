using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// "SoccerMicro": the school yard seen low beside the shrub, the ball deep among its leaves with
/// its shadow, and five swaying branches across it, each turning about its base.
/// </summary>
public static class SoccerMicroSceneBuilder
{
    public const string SceneName = "SoccerMicro";

    public static readonly Vector2 BallStart = new(0.3f, -1.9f);
    public static readonly Vector2 ShrubBase = new(0f, -4.9f);

    /// <summary>Each branch: its base and the rotation it grows at, back to front.</summary>
    public static readonly (Vector2 Base, float Rotation)[] Branches =
    [
        (new Vector2(1.4f, -4.7f), 112f),
        (new Vector2(-4.6f, -3.6f), 30f),
        (new Vector2(5.2f, -3.2f), 162f),
        (new Vector2(-4.8f, -1.2f), -6f),
        (new Vector2(4.9f, -0.6f), 200f),
    ];

    /// <summary>The branch's collider: most of its length, as thick as its leaves.</summary>
    public static readonly Vector2 BranchGrip = new(4.6f, 1.1f);

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static MicroSoccer Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        SchoolYardArt.Ensure(art);
        var level = MicrogameTemplate.Build<MicroSoccer>(scene, slots, Color.FromHex("#cfe3ec"));

        var yard = scene.CreateObject("Yard");
        SpriteObjects.Create(yard, "Close Yard", SchoolYardArt.CloseYard, Vector2.Zero, SortingLayers.Background, 0);
        SpriteObjects.Create(yard, "Shrub Body", SchoolYardArt.ShrubBody, ShrubBase, SortingLayers.Default, 0);

        var shrub = scene.CreateObject("Shrub");
        // The branches are made before the ball, so a press where both lie takes the branch in front.
        for (var i = 0; i < Branches.Length; i++) Branch(shrub, i);
        var shrubSounds = SFXGroupTemplate.Build(shrub, "Shrub Sounds", "shrub");

        var ball = SpriteObjects.Create(scene.CreateObject("Ball Place"), "Soccer Ball", SchoolYardArt.BigBall, BallStart, SortingLayers.Default, 2);
        ball.Layer = GameLayers.ClickableObjects;
        ball.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        ball.AddComponent<CircleCollider>(c =>
        {
            c.Radius = SchoolYardArt.BigBallRadius;
            c.IsTrigger = true;
        });
        var shadow = SpriteObjects.Create(ball, "Shadow", SchoolYardArt.BallShadow, BallStart + new Vector2(0f, -SchoolYardArt.BigBallRadius * 0.85f), SortingLayers.Default, 1);
        ball.AddComponent<SoccerBallRoll>(r =>
        {
            r.shadowRenderer = shadow.GetComponent<SpriteRenderer>();
            r.virtualRadius = SchoolYardArt.BigBallRadius;
        });
        var ballSounds = SFXGroupTemplate.Build(ball, "Ball Sounds", "ball_press");

        level.soccerBall = ball;
        level.ballGroup = ballSounds;
        level.shrubGroup = shrubSounds;
        return level;
    }

    private static SoccerBranch Branch(SceneObject shrub, int index)
    {
        var (at, rotation) = Branches[index];
        var branch = SpriteObjects.Create(shrub, "Branch " + index, SchoolYardArt.Branch, at, SortingLayers.Default, 3 + index);
        branch.Rotation = rotation;
        branch.Layer = GameLayers.ClickableObjects;
        branch.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        branch.AddComponent<BoxCollider>(c =>
        {
            c.Size = BranchGrip;
            c.Offset = new Vector2(SchoolYardArt.BranchSize.X - BranchGrip.X / 2f - 0.2f, 0f);
            c.IsTrigger = true;
        });
        return branch.AddComponent<SoccerBranch>(b => b.originalRotation = rotation);
    }
}
