using System.Numerics;
using Zell.Game.Tests.Areas;

namespace Zell.Game.Tests.School;

/// <summary>The ball in the shrub, played with the pointer: branches bent about their base within their limit, the ball pulled out, the roll.</summary>
public class SoccerMicroTests
{
    private const string Shrub = SoccerMicroSceneBuilder.SceneName;

    private sealed class Rig : IDisposable
    {
        public readonly AreaRig Area = new();

        public Rig()
        {
            Area.Globals.DEBUG_DISABLE_MUSIC = true;
            Area.Runtime.Scenes.Register(MicroSoccer.PARENT_SCENE, _ => { });
            Area.Runtime.Scenes.LoadSceneAsync(Shrub);
            Game = Area.WaitForPlay<MicroSoccer>(Shrub, null);
        }

        public MicroSoccer Game { get; }

        public List<SoccerBranch> Branches => Game.Owner.Scene.FindComponents<SoccerBranch>().ToList();

        public bool BackInTheYard => Area.Runtime.Scenes.IsLoaded(MicroSoccer.PARENT_SCENE);

        public void Dispose() => Area.Dispose();
    }

    /// <summary>A point of the ball where a press takes it.</summary>
    private static Vector2 BallGrip(Rig rig) => SoccerMicroStrategy.BallGrip(rig.Game) ?? throw new Xunit.Sdk.XunitException("the ball cannot be pressed");

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(2.9f, false)]
    [InlineData(3.4f, true)]
    public void The_ball_pulled_more_than_three_units_from_where_it_lay_wins_less_stays_where_dropped(float distance, bool wins)
    {
        using var rig = new Rig();
        var ball = rig.Game.soccerBall!;
        var start = ball.Position;
        var grip = BallGrip(rig);
        rig.Area.Harness.DragWorld(grip, grip + new Vector2(-distance, 0f), 20);
        rig.Area.Step(3);

        Assert.Equal(wins, rig.Area.Session.beatCurrentMinigame);
        Assert.Equal(wins, rig.Area.Analytics.Events.Any(e => e.Name == "minigame_completed"));
        if (wins)
        {
            rig.Area.Harness.StepUntil(() => rig.BackInTheYard, 120, "back in the yard");
            return;
        }
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, rig.Game.state);
        Assert.Equal(start.X - distance, ball.Position.X, 2);
        rig.Area.Step(30);
        Assert.Equal(start.X - distance, ball.Position.X, 2);
    }

    [Fact]
    public void A_branch_dragged_far_around_is_held_thirty_degrees_from_where_it_grows_and_sways_again_from_there_when_let_go()
    {
        using var rig = new Rig();
        var grip = SoccerMicroStrategy.NextPull(rig.Game)!.Value.Press;
        var branch = rig.Game.CheckRaycastObject(grip)!.GetComponent<SoccerBranch>()!;
        var basePoint = branch.Owner.Position;
        var far = basePoint + Vector2.Transform(grip - basePoint, Matrix3x2.CreateRotation(-MathF.PI / 2f));

        rig.Area.Harness.Press(rig.Area.Harness.WorldToScreen(grip));
        rig.Area.Step();
        for (var i = 1; i <= 20; i++)
        {
            rig.Area.Harness.Host.Input.MovePointer(rig.Area.Harness.WorldToScreen(Vector2.Lerp(grip, far, i / 20f)));
            rig.Area.Step();
        }
        Assert.Equal(branch.originalRotation - SoccerBranch.MAX_BEND, branch.currRotation, 2);
        Assert.False(branch.swayer!.IsPlaying);
        var held = branch.angleOffset;
        rig.Area.Step(30);
        Assert.Equal(held, branch.angleOffset);

        rig.Area.Harness.Release();
        rig.Area.Step(30);
        Assert.True(branch.swayer.IsPlaying);
        Assert.NotEqual(held, branch.angleOffset);
        Assert.Equal(branch.originalRotation - SoccerBranch.MAX_BEND, branch.currRotation, 2);
        Assert.InRange(MathF.Abs(SoccerBranch.DeltaAngle(branch.currRotation + branch.angleOffset, branch.Owner.Rotation)), 0f, 0.2f);
    }

    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(0f, 40f, SoccerBranch.MAX_BEND)]
    [InlineData(0f, -75f, -SoccerBranch.MAX_BEND)]
    [InlineData(170f, -170f, 170f + 20f)]
    [InlineData(-170f, 170f, -170f - 20f)]
    [InlineData(100f, 100f, 100f)]
    public void A_pull_bends_toward_the_angle_by_the_shorter_way_at_most_thirty_degrees(float original, float pulledTo, float bent)
    {
        using var rig = new Rig();
        var branch = rig.Branches[0];
        branch.originalRotation = original;
        branch.PulledTowardAngle(pulledTo);
        Assert.Equal(bent, branch.currRotation, 3);
    }

    [Fact]
    public void Every_branch_sways_five_degrees_either_way_each_in_its_own_phase()
    {
        using var rig = new Rig();
        var offsets = new List<float>[rig.Branches.Count];
        for (var i = 0; i < offsets.Length; i++) offsets[i] = new List<float>();
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            rig.Area.Step();
            for (var i = 0; i < offsets.Length; i++) offsets[i].Add(rig.Branches[i].angleOffset);
        }
        Assert.All(offsets, o => Assert.InRange(o.Min(), -SoccerBranch.SWAY_ANGLE - 0.01f, -SoccerBranch.SWAY_ANGLE + 0.5f));
        Assert.All(offsets, o => Assert.InRange(o.Max(), SoccerBranch.SWAY_ANGLE - 0.5f, SoccerBranch.SWAY_ANGLE + 0.01f));
        var atStart = rig.Branches.Select(b => MathF.Round(b.angleOffset, 2)).ToList();
        Assert.Equal(atStart.Count, atStart.Distinct().Count());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_ball_turns_as_far_as_it_rolls_clockwise_to_the_right_and_its_shadow_stays_upright_below_it(float dir)
    {
        using var rig = new Rig();
        var ball = rig.Game.soccerBall!;
        var roll = ball.GetComponent<SoccerBallRoll>()!;
        var shadow = roll.shadowRenderer!.Owner;
        var below = shadow.Position - ball.Position;
        var before = ball.Rotation;
        ball.Position += new Vector2(dir * 0.5f, 0f);
        rig.Area.Step();
        var turn = 0.5f / (roll.virtualRadius * 2f * MathF.PI) * 360f;
        Assert.Equal(-dir * turn, SoccerBranch.DeltaAngle(before, ball.Rotation), 2);
        Assert.Equal(0f, shadow.Rotation, 2);
        Assert.Equal(below.X, (shadow.Position - ball.Position).X, 2);
        Assert.Equal(below.Y, (shadow.Position - ball.Position).Y, 2);
    }
}
