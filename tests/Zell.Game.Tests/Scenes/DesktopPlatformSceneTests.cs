/*
 * Runs the scenes against the desktop platform service with a local profile, covering sign-in, the
 * overlay and a change of profile. The constructor builds the rig for each test, opens AreaA and
 * waits until the profile is logged in, so every test starts with that profile's file loaded. The
 * overlay is worked through key presses, and the results are read from the global player data and
 * the save manager.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Scenes;

public sealed class DesktopPlatformSceneTests : IDisposable
{
    private readonly SceneRig rig;
    private DesktopOrvanaService? service;

    public DesktopPlatformSceneTests()
    {
        // The lambda runs while the rig sets up its runtime; it takes the data folder from that
        // runtime's services and keeps the service for the overlay test.
        rig = new SceneRig(platformService: runtime => service = new DesktopOrvanaService(runtime,
            runtime.Services.Require<DataFolder>(), "Ada", new OrvanaLocale("en", "GB", "")));
        rig.Open("AreaA");
        rig.Harness.StepUntil(() => rig.Manager.IsCurrProfileLoggedIn(), 10, "the local profile signed in");
        rig.Step(2);
    }

    public void Dispose() => rig.Dispose();

    private string LoadedFile => rig.Globals.currPlayerData.StringValue(Globals.FILENAME_STR);

    [Fact]
    public void The_local_profile_signs_in_and_its_file_is_loaded_without_leaving_the_scene()
    {
        Assert.Equal(rig.Manager.currentProfile!.gamerProfileId + ".sav", LoadedFile);
        Assert.False(rig.Probe("AreaA")!.timeStopped);
        Assert.True(rig.Runtime.Scenes.IsLoaded("AreaA"));
    }

    [Fact]
    public void Opening_the_overlay_freezes_the_scene_and_closing_it_restores_the_time_scale()
    {
        var probe = rig.Probe("AreaA")!;
        // A scale other than 1 shows that closing the overlay puts the earlier value back and does
        // not just reset it to 1.
        rig.Runtime.Time.TimeScale = 0.5f;

        rig.Key(OrvanaOverlay.OverlayKey);
        rig.Step();
        Assert.True(service!.Overlay.IsOpen);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.True(probe.modalBlocker!.BlocksPointer);

        rig.Key(Key.Escape);
        rig.Step();
        Assert.Equal(0.5f, rig.Runtime.Time.TimeScale);
        Assert.False(probe.modalBlocker.BlocksPointer);
    }

    [Fact]
    public void A_new_profile_made_in_the_overlay_saves_the_old_record_returns_to_the_menu_and_starts_fresh()
    {
        // Read before the switch, because LoadedFile follows the current player data and will name
        // the new profile's file afterwards.
        var adaFile = LoadedFile;
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 6);

        rig.Key(OrvanaOverlay.OverlayKey);
        // Down and Enter choose the entry for a new profile. The typed name gets a frame of its
        // own before the second Enter confirms it.
        rig.Key(Key.Down);
        rig.Key(Key.Enter);
        rig.Harness.Host.Input.TypeText("Bea");
        rig.Step();
        rig.Key(Key.Enter);
        rig.Harness.StepUntilSceneLoaded("MainMenu");

        Assert.False(rig.Runtime.Scenes.IsLoaded("AreaA"));
        Assert.NotEqual(adaFile, LoadedFile);
        Assert.Equal(rig.Manager.currentProfile!.gamerProfileId + ".sav", LoadedFile);
        Assert.Equal(0, rig.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        // The test never saves by itself, so finding 6 in the old file proves that the switch
        // wrote the record before replacing it.
        Assert.Equal(6, SaveManager.GetInstance(rig.Runtime)!.Load(adaFile)!.IntValue(Globals.HIGHEST_CHAPTER_INT));
        rig.Harness.AssertNoErrors();
    }
}
