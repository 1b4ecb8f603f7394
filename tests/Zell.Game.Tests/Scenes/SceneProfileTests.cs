/*
 * Tests how a scene reacts when the signed-in profile changes. The first sign-in of a run loads
 * that profile's file and stays in the scene, while a later change to another profile saves the
 * old record, loads the new file and returns to the main menu. Each test opens AreaA, signs in
 * through the rig and then compares the loaded file name and the loaded scenes. Signing in again
 * as the same profile must have no effect, and a change made under an open overlay waits until it
 * closes.
 */
using Kestrelfen.Loomcraft;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Scenes;

public class SceneProfileTests
{
    private static string LoadedFile(SceneRig rig) => rig.Globals.currPlayerData.StringValue(Globals.FILENAME_STR);

    [Fact]
    public void The_first_sign_in_of_a_run_only_loads_the_profiles_file()
    {
        using var rig = new SceneRig();
        rig.Open("AreaA");

        rig.SignIn("alice");
        // A second of extra frames gives a wrong return to the menu time to show.
        rig.Step(60);

        Assert.Equal("alice.sav", LoadedFile(rig));
        Assert.True(rig.Runtime.Scenes.IsLoaded("AreaA"));
        Assert.False(rig.Runtime.Scenes.IsLoaded("MainMenu"));
        Assert.False(rig.Manager.firstLogin);
        Assert.Equal(GenericScene.SceneState.ACTIVE, rig.Probe("AreaA")!.state);
    }

    [Fact]
    public void Switching_to_another_profile_saves_the_old_record_returns_to_the_menu_and_loads_the_new_file()
    {
        using var rig = new SceneRig();
        rig.Open("AreaA");
        rig.SignIn("alice");
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 4);

        rig.SignIn("bob");
        // The scene is already fading out when SignIn returns; the menu follows only after more
        // frames.
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, rig.Probe("AreaA")!.state);
        rig.Harness.StepUntilSceneLoaded("MainMenu");

        Assert.False(rig.Runtime.Scenes.IsLoaded("AreaA"));
        Assert.Equal("bob.sav", LoadedFile(rig));
        // The new profile starts at 0, so the 4 set for alice has not leaked into its record.
        Assert.Equal(0, rig.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        var saves = SaveManager.GetInstance(rig.Runtime)!;
        // Nothing in the test saves, so the 4 in this file was written by the switch.
        Assert.Equal(4, saves.Load("alice.sav")!.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.NotNull(saves.Load("bob.sav"));
    }

    [Fact]
    public void Signing_in_again_with_the_loaded_profile_changes_nothing()
    {
        using var rig = new SceneRig();
        rig.Open("AreaA");
        rig.SignIn("alice");
        // Cleared so that only messages from the second sign-in are searched below.
        rig.Lines.Clear();

        rig.SignIn("alice");
        rig.Step(60);

        Assert.Equal("alice.sav", LoadedFile(rig));
        Assert.True(rig.Runtime.Scenes.IsLoaded("AreaA"));
        Assert.False(rig.Runtime.Scenes.IsLoaded("MainMenu"));
        Assert.DoesNotContain(rig.Lines, line => line.StartsWith("Switching to profile", StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_first_sign_in_finds_its_file_loaded_a_later_switch_still_returns_to_the_menu()
    {
        // Declared before the second rig, so it is disposed after it and the folder outlasts both
        // runs.
        using var folder = new TempFolder();
        // The first run is closed before the second opens the same folder; it leaves alice's file
        // behind.
        using (var firstRun = new SceneRig(dataDirectory: folder.Path))
        {
            firstRun.Open("AreaA");
            firstRun.SignIn("alice");
        }
        using var rig = new SceneRig(dataDirectory: folder.Path);
        // The file is loaded before anyone signs in, so alice's sign-in finds nothing to load. It
        // must still count as the first of the run, or bob's would be taken for the first and stay
        // in AreaA.
        Assert.Equal("alice.sav", LoadedFile(rig));
        rig.Open("AreaA");

        rig.SignIn("alice");
        Assert.True(rig.Runtime.Scenes.IsLoaded("AreaA"));
        rig.SignIn("bob");
        rig.Harness.StepUntilSceneLoaded("MainMenu");

        Assert.False(rig.Runtime.Scenes.IsLoaded("AreaA"));
        Assert.Equal("bob.sav", LoadedFile(rig));
    }

    [Fact]
    public void A_profile_that_signs_in_while_the_overlay_is_up_is_taken_up_once_it_closes()
    {
        using var rig = new SceneRig();
        rig.Open("AreaA");
        rig.SignIn("alice");
        rig.Service.ShowOverlay();
        rig.Step(2);

        rig.SignIn("bob");
        rig.Step(30);
        // Even after 30 frames the old record stays loaded, because the overlay keeps the scene
        // frozen.
        Assert.Equal("alice.sav", LoadedFile(rig));
        Assert.True(rig.Probe("AreaA")!.timeStopped);

        rig.Service.HideOverlay();
        // Two frames after closing are enough for bob's file to load; the return to the menu takes
        // longer and is awaited separately.
        rig.Step(2);
        Assert.Equal("bob.sav", LoadedFile(rig));
        rig.Harness.StepUntilSceneLoaded("MainMenu");
    }
}
