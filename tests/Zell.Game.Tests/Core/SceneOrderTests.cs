/*
 * Checks the order of scenes in the game's day, and the session and progress state that Globals
 * keeps around it. A step is a scene name with a visit number counted from 0, and its position in
 * sceneOrder is the index the rest of the state refers to. Lookups turn a name and visit into an
 * index, and the current index gives back the visit. The tests often set currSessionData or
 * currPlayerData directly and then question Globals. A full game is booted for each test case, so
 * changes do not carry over.
 */
using System.Numerics;

namespace Zell.Game.Tests.Core;

public sealed class SceneOrderTests : IDisposable
{
    private readonly BootedGame game = new();

    /// <summary>
    /// The property shares its name with its type, and C# resolves Globals.X to either one, so
    /// constants and instance members are written alike below.
    /// </summary>
    private Globals Globals => game.Globals;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_day_has_28_steps_from_the_house_to_the_closing_garden()
    {
        Assert.Equal(28, Globals.sceneOrder.Count);
        Assert.Equal(("HouseScene2", 0), Globals.sceneOrder[0]);
        Assert.Equal(("StreamScene2", 0), Globals.sceneOrder[13]);
        Assert.Equal(("WideshotAfternoon", 1), Globals.sceneOrder[14]);
        Assert.Equal(("GardenScene3", 2), Globals.sceneOrder[27]);
    }

    /// <summary>
    /// SchoolScene is step 9 on visit 0 and step 18 on visit 1. A visit that does not exist, an
    /// unknown name or different letter case gives 0, the same answer as the true first step, so
    /// the result alone cannot reveal a miss.
    /// </summary>
    [Theory]
    [InlineData("HouseScene2", 0, 0)]
    [InlineData("SchoolScene", 0, 9)]
    [InlineData("SchoolScene", 1, 18)]
    [InlineData("SchoolScene", 5, 0)]
    [InlineData("GardenScene3", 1, 25)]
    [InlineData("GardenScene3", 2, 27)]
    [InlineData("MainMenu", 0, 0)]
    [InlineData("schoolscene", 1, 0)]
    public void GetSceneIndex_finds_the_step_or_gives_zero(string name, int visit, int expected)
    {
        Assert.Equal(expected, Globals.GetSceneIndex(name, visit));
        // The next index is simply one more: 28 for the last step, which is past the end of
        // sceneOrder, and 1 for a name that was not found.
        Assert.Equal(expected + 1, Globals.GetNextSceneIndex(name, visit));
    }

    [Theory]
    [InlineData("NeighborGardenScene", true)]
    [InlineData("WideshotNoon", true)]
    [InlineData("MainMenu", false)]
    [InlineData("GlobalScene", false)]
    [InlineData("", false)]
    public void IsAreaScene_knows_the_scenes_of_the_day(string name, bool expected) =>
        Assert.Equal(expected, Globals.IsAreaScene(name));

    /// <summary>
    /// Index 26 is still visit 1; the last step, 27, is the closing garden on visit 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(14, 1, false)]
    [InlineData(26, 1, false)]
    [InlineData(27, 2, true)]
    public void The_current_step_gives_its_visit_and_whether_it_is_the_last(int index, int visit, bool last)
    {
        Globals.currSessionData.currSceneIndex = index;
        Assert.Equal(visit, Globals.GetCurrVisitID());
        Assert.Equal(last, Globals.OnLastScene());
    }

    [Fact]
    public void SetSceneIndexToLevel_moves_to_the_matching_step()
    {
        // Name and visit must both match: HyenaScene2 on visit 1 is step 21, on the way back.
        Globals.SetSceneIndexToLevel(("HyenaScene2", 1));
        Assert.Equal(21, Globals.currSessionData.currSceneIndex);
    }

    /// <summary>
    /// Visit 0 climbs from marker 0 at the garden to 10 at StreamScene2, and visit 1 comes back
    /// down, so AfternoonWalkScene is 9 both ways. HouseScene2 stays at 0, while WideshotNoon and
    /// MainMenu give 1.
    /// </summary>
    [Theory]
    [InlineData("GardenScene3", 0, 0)]
    [InlineData("MorningWalkScene", 0, 1)]
    [InlineData("DownMountainScene", 0, 2)]
    [InlineData("HyenaScene2", 0, 3)]
    [InlineData("BadWaterScene", 0, 4)]
    [InlineData("NoonWalkScene", 0, 5)]
    [InlineData("SchoolScene", 0, 6)]
    [InlineData("UphillScene2", 0, 7)]
    [InlineData("PoacherScene", 0, 8)]
    [InlineData("AfternoonWalkScene", 0, 9)]
    [InlineData("StreamScene2", 0, 10)]
    [InlineData("AfternoonWalkScene", 1, 9)]
    [InlineData("NeighborGardenScene", 1, 8)]
    [InlineData("UphillScene2", 1, 7)]
    [InlineData("SchoolScene", 1, 6)]
    [InlineData("NoonWalkScene", 1, 5)]
    [InlineData("BadWaterScene", 1, 4)]
    [InlineData("HyenaScene2", 1, 3)]
    [InlineData("DownMountainScene", 1, 2)]
    [InlineData("MorningWalkScene", 1, 1)]
    [InlineData("GardenScene3", 1, 0)]
    [InlineData("GardenScene3", 2, 0)]
    [InlineData("HouseScene2", 0, 0)]
    [InlineData("HouseScene2", 1, 0)]
    [InlineData("WideshotNoon", 0, 1)]
    [InlineData("MainMenu", 0, 1)]
    public void Progress_markers_go_out_and_back_along_the_line(string name, int visit, int expected) =>
        Assert.Equal(expected, Globals.GetProgressMarkerIndex(name, visit));

    [Fact]
    public void MaxPlayerData_unlocks_every_chapter_without_saving()
    {
        Globals.MaxPlayerData();

        // 27 is the index of the last of the 28 steps.
        Assert.Equal(27, Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.Equal(27, Globals.GetLastPlayedSceneIndex());
        Assert.False(Globals.ShouldStartFromBeginning());
        // Reads the file and not the memory: the chapter saved at start is still 0, so the unlock
        // lasts only if something saves later.
        Assert.Equal(0, game.ReadFile("default_player.sav")!.IntValue("HIGHEST_CHAPTER_INT"));

        Globals.SetLastPlayToBeginning();
        Assert.True(Globals.ShouldStartFromBeginning());
        Assert.Equal(0, Globals.GetLastPlayedSceneIndex());
    }

    [Fact]
    public void An_unmatched_last_scene_continues_at_step_zero()
    {
        // A scene name that is no longer in the order falls back to index 0, yet it does not count
        // as a wish to start from the beginning. The two answers must be kept apart.
        Globals.currPlayerData.SetStringValue(Globals.LAST_SCENE_NAME_STR, "RemovedScene");
        Assert.Equal(0, Globals.GetLastPlayedSceneIndex());
        Assert.False(Globals.ShouldStartFromBeginning());
    }

    [Fact]
    public void A_new_session_has_the_fresh_values()
    {
        // Spoils one value first, so the test fails if StartNewSession keeps the old state.
        Globals.currSessionData.currStamina = 0.1f;
        Globals.StartNewSession();
        // Fetched after the call, so that s is the session now in use and not one that was
        // replaced.
        var s = Globals.currSessionData;

        Assert.Equal(5f, s.currDashDistance);
        Assert.Equal(1f, s.currStamina);
        Assert.Equal(0f, s.currWaterPercent);
        Assert.Equal(0, s.currSceneIndex);
        Assert.Empty(s.playedVOs);
        Assert.Equal((int)Globals.MovementControlStyle.MOVE_STYLE_SNEAKY, s.moveControlStyle);
        Assert.Equal((int)Globals.DayState.MORNING, s.timeOfDay);
        Assert.False(s.respawnPtActive || s.collectedGoodWater || s.beatCurrentMinigame || s.currClickConsumed);
    }

    [Fact]
    public void Water_is_collected_full_and_lost_a_fifth_at_a_time_without_a_floor()
    {
        Globals.CollectWater();
        Assert.True(Globals.currSessionData.collectedGoodWater);
        // Six losses of 0.2 from a full 1 give 1 - 1.2 = -0.2, so the level is not clamped at
        // zero. The tolerance absorbs rounding from repeated subtraction.
        for (var i = 0; i < 6; i++) Globals.PlayerLoseWater();
        Assert.Equal(-0.2f, Globals.currSessionData.currWaterPercent, 1e-5f);
    }

    [Fact]
    public void A_respawn_point_is_taken_from_an_object_and_consumed_once()
    {
        var marker = game.Runtime.CreateObject("Respawn");
        marker.Position = new Vector2(3.5f, -1f);

        Globals.SetRespawnPt(marker);
        Assert.True(Globals.IsRespawnPtActive());
        // Consuming returns the point and also clears the active flag and the stored position, so
        // a second respawn cannot reuse it.
        Assert.Equal(new Vector2(3.5f, -1f), Globals.ConsumeRespawnPt());
        Assert.False(Globals.IsRespawnPtActive());
        Assert.Equal(Vector2.Zero, Globals.currSessionData.respawnPt);
    }

    [Fact]
    public void Minigame_failures_count_up_until_a_win_and_tolerate_a_missing_analytics_manager()
    {
        // No frame has been stepped yet, and failures must be counted even without an analytics
        // manager to report to.
        Globals.FailedCurrentMinigame("MicroMath");
        Globals.FailedCurrentMinigame("MicroMath");
        Assert.Equal(2, Globals.currSessionData.currMinigameFailures);

        Globals.BeatCurrentMinigame();
        Assert.Equal(0, Globals.currSessionData.currMinigameFailures);
        Assert.True(Globals.currSessionData.beatCurrentMinigame);
    }

    [Fact]
    public void Minigame_failures_are_reported_with_the_count_in_a_row()
    {
        // Steps one frame first so that the analytics manager is present to record the events.
        game.Host.Step();
        Globals.FailedCurrentMinigame("Roast Beans");
        Globals.FailedCurrentMinigame("Roast Beans");

        var failures = game.Analytics!.Events.Where(e => e.Name == "minigame_failed")
            .Select(e => ((string)e.Parameters[0].Value, (int)e.Parameters[1].Value));
        Assert.Equal(new[] { ("Roast Beans", 1), ("Roast Beans", 2) }, failures);
    }
}
