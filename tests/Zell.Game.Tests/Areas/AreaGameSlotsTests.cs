using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Areas;

/// <summary>The test area built with the game's own slots: the real HUD and narrator, the stand-in girl.</summary>
public class AreaGameSlotsTests
{
    private static AreaRig RigWithGameSlots()
    {
        var rig = new AreaRig();
        var layout = TestArea.Layout(withDeathPit: false) with { VoiceoverLines = ["vo_7_a"] };
        // Registers the name a second time to replace the area set up by AreaRig, so it must
        // happen before EnterStep loads the scene. The caller disposes the returned rig.
        rig.Runtime.Scenes.Register(AreaRig.PlainArea, scene =>
            AreaBuilder.Build<TestAreaLevel>(scene, layout, AreaSlots.Game with { Player = StandInGirl.Create }));
        return rig;
    }

    [Fact]
    public void The_area_drives_the_real_hud_meters_and_hands_the_press_below_the_controls_to_the_girl()
    {
        using var rig = RigWithGameSlots();
        var level = rig.EnterStep(3);
        var hud = Assert.IsType<HUD>(level.hud);
        rig.Session.currStamina = 0.5f;
        rig.Session.currWaterPercent = 0.25f;
        rig.Step();

        Assert.Equal(0.5f, hud.staminaBar!.fillAmount, 3);
        Assert.Equal(0.25f, hud.waterBar!.fillAmount, 3);
        Assert.True(hud.skipSceneButton!.Owner.ActiveSelf, "the area may be skipped");
        Assert.Same(hud.Owner.FindDescendant(HUD.FADER_NAME)!.GetComponent<Zell.Engine.UI.RawImage>(), level.sceneFader);

        var start = rig.Girl.Owner.Position.X;
        rig.PointAt(start + 6f);
        // Waits for five of the six units, so she need not stop exactly on the tapped point.
        rig.Harness.StepUntil(() => rig.Girl.Owner.Position.X > start + 5f, 60 * 10, "a tap on the world walks the girl through the HUD's backing");
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_real_narrator_queues_the_layout_line_when_the_girl_passes_its_mark()
    {
        using var rig = RigWithGameSlots();
        rig.EnterStep(3);
        var narrator = rig.Find<VoiceoverManager>()!;
        Assert.Equal(["vo_7_a"], narrator.allClips.Select(c => c.ClipName()));

        // Points three units past the mark, so that she walks across it.
        rig.PointAt(TestArea.VoiceoverMarkX + 3f);
        rig.Harness.StepUntil(() => narrator.CurrentVoiceover() is not null, 60 * 20, "the line at the narrator mark");

        Assert.Equal("vo_7_a", narrator.CurrentVoiceover()!.ClipName());
        rig.Harness.AssertNoErrors();
    }
}
