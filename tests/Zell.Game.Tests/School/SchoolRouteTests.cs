using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Physics;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.School;

/// <summary>
/// The game played as a returning player plays it, with one device only, from the main menu:
/// the chapter list, the school's chapter, the girl walked to what she must do, the microgame
/// played to its win, the yard again and its exit to the next step of the day.
/// </summary>
public class SchoolRouteTests
{
    private const string School = SchoolSceneBuilder.SceneName;

    public static TheoryData<RouteDevice> Devices() => new() { RouteDevice.Keys, RouteDevice.Pad, RouteDevice.Mouse };

    /// <summary>The school's chapter on the way out, the slate solved, and on through the right exit.</summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void The_way_out_from_the_menu_through_the_slate_to_the_next_step(RouteDevice device)
    {
        using var rig = Returning(device, visit: 0, out var hands, out var step, out var next);
        var school = WaitForPlay<LevelSchool>(rig, School);
        var boy = school.startMathObj!;
        if (device == RouteDevice.Mouse) hands.Tap(ColliderCentre(boy));
        hands.Walk(1, () => rig.Runtime.Scenes.IsLoaded(MathMicroSceneBuilder.SceneName), () => Girl(rig)?.Owner.Position);

        var slate = WaitForPlay<MicroMath>(rig, MathMicroSceneBuilder.SceneName);
        for (var sum = 0; sum < slate.equations.Count; sum++)
        {
            var index = slate.currEquationIndex;
            hands.Answer(slate, slate.GetCurrEquation().answer);
            rig.Harness.StepUntil(() => slate.IsDestroyed || slate.currEquationIndex > index, 240, $"sum {index + 1} judged right");
            rig.Harness.StepUntil(() => slate.IsDestroyed || slate.state == WaterLevel.LevelState.LEVEL_PLAY || slate.currEquationIndex == slate.equations.Count, 240, "the next sum");
        }

        var back = WaitForPlay<LevelSchool>(rig, School);
        Assert.False(back.startMathObj!.ActiveSelf);
        Assert.Equal(back.mathHelpRespawn!.Position.X, Girl(rig)!.Owner.Position.X, 1);
        Assert.Equal("sit_slate_math", back.mathKidSkeleton!.GetTrackEntry(0)?.Animation?.Name);
        hands.Walk(1, () => rig.Runtime.Scenes.IsLoaded(next), () => Girl(rig)?.Owner.Position);

        Assert.Equal(step + 1, rig.Globals.currSessionData.currSceneIndex);
        rig.Harness.AssertNoErrors();
    }

    /// <summary>The school's chapter on the way home, the ball pulled out of the shrub, and home through the left exit while the boys play.</summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void The_way_home_from_the_menu_through_the_shrub_to_the_next_step(RouteDevice device)
    {
        using var rig = Returning(device, visit: 1, out var hands, out var step, out var next);
        var school = WaitForPlay<LevelSchool>(rig, School);
        if (device == RouteDevice.Mouse) hands.Tap(ColliderCentre(school.startSoccerObj!));
        hands.Walk(-1, () => rig.Runtime.Scenes.IsLoaded(SoccerMicroSceneBuilder.SceneName), () => Girl(rig)?.Owner.Position);

        var shrub = WaitForPlay<MicroSoccer>(rig, SoccerMicroSceneBuilder.SceneName);
        for (var pull = 0; pull < 16 && !shrub.IsDestroyed && shrub.state == WaterLevel.LevelState.LEVEL_PLAY; pull++)
        {
            Assert.NotNull(SoccerMicroStrategy.NextPull(shrub));
            hands.Drag(() => SoccerMicroStrategy.NextPull(shrub)?.Press, press => SoccerMicroStrategy.NextPull(shrub) is var (_, release) ? release : press);
            rig.Harness.Step(5);
        }

        var back = WaitForPlay<LevelSchool>(rig, School);
        Assert.True(back.ballFound);
        Assert.False(back.soccerBallObj!.GetComponent<Collider>()!.Enabled);
        hands.Walk(-1, () => rig.Runtime.Scenes.IsLoaded(next), () => Girl(rig)?.Owner.Position);

        Assert.Equal(step + 1, rig.Globals.currSessionData.currSceneIndex);
        rig.Harness.AssertNoErrors();
    }

    /// <summary>
    /// A player whose record has reached the school on that visit, at the main menu; the hands
    /// open the chapter list and choose the school's chapter. The step after it stands in empty
    /// where it is not built.
    /// </summary>
    private static MenuRig Returning(RouteDevice device, int visit, out RouteHands hands, out int step, out string next)
    {
        var rig = new MenuRig();
        rig.Globals.DEBUG_DISABLE_MUSIC = true;
        if (device == RouteDevice.Pad) rig.Harness.Host.Input.SetGamepadConnected(true);
        step = rig.Globals.GetSceneIndex(School, visit);
        next = rig.Globals.sceneOrder[step + 1].sceneName;
        if (!SceneCatalog.Names.Contains(next)) rig.Runtime.Scenes.Register(next, _ => { });
        rig.WaitForMenu();
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, step);
        rig.ReloadMenu();
        hands = new RouteHands(rig, device);
        hands.PressButton("ChaptersButton");
        rig.WaitForPanel("ChaptersPanel");
        hands.PressButton("Chapter" + (step + 1));
        return rig;
    }

    private static T WaitForPlay<T>(MenuRig rig, string scene) where T : WaterLevel
    {
        T? level = null;
        rig.Harness.StepUntil(() => (level = rig.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<T>()) is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0f },
            60 * 10, scene + " in play");
        return level!;
    }

    private static PlayerController? Girl(MenuRig rig) => rig.Runtime.Scenes.GetSceneByName(School)?.FindComponent<PlayerController>();

    private static Vector2 ColliderCentre(Engine.Objects.SceneObject target) => target.GetComponent<Collider>()!.Bounds.Center;
}
