using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Physics;
using Zell.Game.Tests.Areas;

namespace Zell.Game.Tests.School;

/// <summary>
/// The school yard played by the stand-in girl with the recording HUD and narrator, both visits,
/// each before and after its microgame. The microgames and the steps after the school are empty
/// scenes, so a test sees what the yard asked for.
/// </summary>
public class SchoolTests
{
    private const string School = SchoolSceneBuilder.SceneName;

    private sealed class Rig : IDisposable
    {
        public readonly AreaRig Area = new();

        public Rig()
        {
            Area.Globals.DEBUG_DISABLE_MUSIC = true;
            Area.Runtime.Scenes.Register(School, scene => SchoolSceneBuilder.Build(scene, TestArea.Slots));
            foreach (var empty in new[] { LevelSchool.MATH_SCENE, LevelSchool.SOCCER_SCENE, "UphillScene2" })
                Area.Runtime.Scenes.Register(empty, _ => { });
        }

        public int Step(int visit) => Area.Globals.GetSceneIndex(School, visit);

        /// <summary>Enters the yard on that visit, back from its microgame or not, and steps until it plays.</summary>
        public LevelSchool Enter(int visit, bool backFromMicrogame)
        {
            Area.Session.beatCurrentMinigame = backFromMicrogame;
            return Area.EnterStep<LevelSchool>(Step(visit));
        }

        public StandInGirl Girl => Area.Girl;

        public RecordingAreaHud Hud => Area.Hud;

        /// <summary>Points ahead of the girl and steps until she is past <paramref name="x"/> or the condition holds.</summary>
        public void WalkPast(float x, Func<bool>? stop = null)
        {
            var dir = MathF.Sign(x - Girl.Owner.Position.X);
            Area.PointAt(x + dir * 0.5f);
            Area.Harness.StepUntil(() => (Girl.Owner.Position.X - x) * dir >= 0f || (stop?.Invoke() ?? false), 60 * 40, "the girl past x " + x);
        }

        public bool Loaded(string scene) => Area.Runtime.Scenes.IsLoaded(scene);

        public void Dispose() => Area.Dispose();
    }

    [Fact]
    public void On_the_way_out_the_boy_sits_with_his_slate_at_noon_and_reaching_him_opens_the_slate()
    {
        using var rig = new Rig();
        var school = rig.Enter(visit: 0, backFromMicrogame: false);
        Assert.Equal((int)Globals.DayState.NOON, rig.Area.Session.timeOfDay);
        Assert.False(school.allSoccerObjs!.ActiveInHierarchy);
        Assert.True(school.mathKidsObj!.ActiveInHierarchy);
        Assert.True(school.rightExit!.ActiveSelf);
        Assert.False(school.leftExit!.ActiveSelf);
        Assert.Equal([false, false, false, false, false, false, true], school.shouldPlayVOs);

        rig.WalkPast(school.startMathObj!.Position.X, () => school.state == WaterLevel.LevelState.LEVEL_PASSIVE);
        var played = rig.Area.Voiceover.Played.ToList();
        rig.Area.Harness.StepUntil(() => rig.Loaded(LevelSchool.MATH_SCENE), 120, "the slate asked for");
        Assert.Equal([Globals.HUMMING_STR], played);
    }

    [Fact]
    public void Back_from_the_slate_she_stands_beside_him_he_writes_on_and_the_way_on_is_open()
    {
        using var rig = new Rig();
        var school = rig.Enter(visit: 0, backFromMicrogame: true);
        Assert.Equal(school.mathHelpRespawn!.Position.X, rig.Girl.Owner.Position.X, 2);
        Assert.False(school.startMathObj!.ActiveSelf);
        Assert.False(school.allSoccerObjs!.ActiveInHierarchy);
        Assert.Equal("sit_slate_math", school.mathKidSkeleton!.GetTrackEntry(0)?.Animation?.Name);
        Assert.True(school.rightExit!.ActiveSelf);
        Assert.True(school.shouldPlayVOs[2]);
        Assert.False(rig.Area.Session.beatCurrentMinigame);

        rig.WalkPast(school.playVOXObjects[2].Position.X);
        rig.Area.Step();
        Assert.Contains("vo_10_c", rig.Area.Voiceover.Played);
    }

    [Fact]
    public void On_the_way_home_the_boys_search_and_the_hint_waits_until_she_reaches_the_right_boy()
    {
        using var rig = new Rig();
        var school = rig.Enter(visit: 1, backFromMicrogame: false);
        Assert.Equal((int)Globals.DayState.AFTERNOON, rig.Area.Session.timeOfDay);
        Assert.False(school.mathKidsObj!.ActiveInHierarchy);
        Assert.True(school.leftExit!.ActiveSelf);
        Assert.True(school.shouldPlayVOs[3] && school.shouldPlayVOs[4]);
        rig.Area.Step(5);
        Assert.All(new[] { school.soccerKidLeft!, school.soccerKidRight! },
            kid => Assert.Equal("search_walk", kid.mySkeleton!.GetTrackEntry(0)?.Animation?.Name));
        Assert.True(school.ballQuestionObj!.ActiveInHierarchy);

        var boy = school.soccerKidRight!;
        rig.WalkPast(boy.Owner.Position.X + 3f);
        Assert.Null(school.GetCurrHintKey());
        rig.WalkPast(boy.Owner.Position.X - 0.3f);
        rig.Area.Step();
        Assert.Equal(LevelSchool.SOCCER_HINT, school.GetCurrHintKey());

        rig.WalkPast(school.startSoccerObj!.Position.X, () => school.state == WaterLevel.LevelState.LEVEL_PASSIVE);
        Assert.True(school.soccerBallObj!.GetComponent<AutoWalkTarget>()!.Enabled);
        rig.Area.Harness.StepUntil(() => rig.Loaded(LevelSchool.SOCCER_SCENE), 120, "the shrub asked for");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_soccer_hint_is_never_set_on_the_way_out_nor_once_the_ball_is_found(int visit)
    {
        using var rig = new Rig();
        if (visit == 1) rig.Area.Globals.CollectWater();
        var school = rig.Enter(visit, backFromMicrogame: true);
        Assert.Equal(visit == 1, school.ballFound);
        var boyX = school.soccerKidRight!.Owner.Position.X;
        rig.WalkPast(visit == 0 ? boyX + 1f : boyX - 6f);
        rig.Area.Step(10);
        Assert.Null(school.GetCurrHintKey());
        Assert.DoesNotContain(rig.Hud.Hints, h => h.Key == LevelSchool.SOCCER_HINT);
    }

    [Fact]
    public void Back_from_the_shrub_the_ball_no_longer_blocks_her_and_the_boys_keep_playing_with_it()
    {
        using var rig = new Rig();
        rig.Area.Globals.CollectWater();
        rig.Area.Session.beatCurrentMinigame = true;
        rig.Area.Session.currSceneIndex = rig.Step(1);
        rig.Area.Runtime.Scenes.LoadSceneAsync(School);
        rig.Area.Harness.StepUntil(() => rig.Area.Find<LevelSchool>(School) is { levelTimeElapsed: > 0f }, 120, "the yard started");
        var school = rig.Area.Find<LevelSchool>(School)!;
        var ball = school.soccerBallObj!;
        // The ball lies at her feet and rolls to the left boy first.
        Assert.Equal(rig.Girl.Owner.Position.X, ball.Position.X, 0);
        rig.Area.Harness.StepSeconds(SoccerPasses.BALL_ROLL_TIME - 0.05f);
        Assert.Equal(school.soccerKidLeft!.Owner.Position.X, ball.Position.X, 0);
        Assert.True(school.ballFound);
        Assert.Equal(school.helpedSoccerRespawnPt!.Position.X, rig.Girl.Owner.Position.X, 2);
        Assert.False(ball.GetComponent<Collider>()!.Enabled);
        Assert.False(ball.Find(LevelSchool.LOOK_NAME)!.ActiveSelf);
        Assert.False(school.ballQuestionObj!.ActiveSelf);
        Assert.Equal(SortingLayers.Default, ball.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(1, ball.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.True(school.leftExit!.ActiveSelf);
        Assert.True(school.shouldPlayVOs[5]);

        // Then it goes to and fro between the two for as long as she stays.
        var xs = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            rig.Area.Harness.StepSeconds(0.5f);
            xs.Add(ball.Position.X);
        }
        Assert.True(xs.Max() - xs.Min() > 3f, "the ball travels between the boys: " + string.Join(", ", xs));
        Assert.Equal(LevelSchool.BALL_REST_Y, ball.Position.Y, 3);
    }

    public static TheoryData<int, bool> Visits() => new() { { 0, false }, { 0, true }, { 1, false }, { 1, true } };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Leaving_by_the_open_exit_ends_the_area_whatever_script_runs(int visit, bool backFromMicrogame)
    {
        using var rig = new Rig();
        if (visit == 1) rig.Area.Globals.CollectWater();
        var school = rig.Enter(visit, backFromMicrogame);
        var exit = visit == 0 ? school.rightExit! : school.leftExit!;
        // Set down just before the exit, past whatever the script waits for her to reach.
        rig.Girl.Owner.Position = new Vector2(exit.Position.X - (visit == 0 ? 1.5f : -1.5f), 0f);
        rig.Area.Step();
        rig.WalkPast(exit.Position.X, () => school.state == WaterLevel.LevelState.LEVEL_PASSIVE);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, school.state);
        var next = rig.Area.Globals.sceneOrder[rig.Step(visit) + 1].sceneName;
        rig.Area.Harness.StepUntil(() => rig.Loaded(next), 240, next + " after the school");
        Assert.Equal(rig.Step(visit) + 1, rig.Area.Session.currSceneIndex);
        Assert.False(rig.Loaded(LevelSchool.MATH_SCENE) || rig.Loaded(LevelSchool.SOCCER_SCENE));
    }

    [Fact]
    public void The_chalk_tin_jiggles_a_tenth_either_side_of_where_it_stands()
    {
        using var rig = new Rig();
        rig.Enter(visit: 0, backFromMicrogame: false);
        var tin = rig.Area.Find<KidsCanMover>(School)!.Owner;
        var home = SchoolSceneBuilder.MathBenchX - 0.75f;
        var xs = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            rig.Area.Step();
            xs.Add(tin.Position.X);
        }
        Assert.Equal(home - KidsCanMover.OFFSET, xs.Min(), 3);
        Assert.Equal(home + KidsCanMover.OFFSET, xs.Max(), 3);
    }
}
