/*
 * Runs the boulder-and-pit stretch in both directions. StartLevel leaves the choice of script to
 * ChooseLevelScriptStd; each script sets the hour and music, brings the picture in, arms its
 * voice-over slots and waits for her at its exit. UpdateLevel works alongside, playing armed
 * slots, releasing the left jump arrow and giving the outbound hint. Slots 0 to 2 serve the way
 * out and 4 to 6 the way home, so the indexes must agree between the scripts and UpdateLevel.
 */
using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The last stretch before the stream: a boulder she pushes into a pit to cross. On the way home
/// the boulder already fills the pit and the left jump arrow takes her over.
/// </summary>
public sealed class LevelAfternoonWalk : WaterLevel
{
    public const string HintKey = "t_hint_afternoon";
    public const string ReturnHintKey = "t_hint_afternoon_return";

    public SceneObject? boulder;
    public SceneObject? boulderPitSpawn;
    public SceneObject? hintX;
    public JumpArrow? leftArrow;

    public override void StartLevel()
    {
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        CheckPlayVOSimple(0, 13, 'a', true);
        CheckPlayVOSimple(1, 13, 'b', true);
        CheckPlayVOSimple(2, 13, 'c', true);
        CheckPlayVOSimple(4, 16, 'a', true);
        CheckPlayVOSimple(5, 16, 'b', true);
        CheckPlayHumming(6);
        var collected = Globals?.currSessionData.collectedGoodWater ?? false;
        // The pit counts as filled once the boulder's Y is at most 0.01 above the mark: with the
        // mark at -2, a boulder at -1.995 passes and one at -1.9 does not. If either object is
        // missing the result is false.
        var inPit = boulder is not null && boulderPitSpawn is not null && boulder.GetY() <= boulderPitSpawn.GetY() + 0.01f;
        if (leftArrow is not null && (collected || inPit)) leftArrow.overrideActivation = false;
        if (currHintKey is null && !collected && hintX is not null && player is not null && player.Owner.GetX() >= hintX.GetX())
            SetHint(Runtime.UI.Localization.Lookup(HintKey), HintKey);
    }

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.NOON;
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(0, 1, 2);
        if (rightExit is not null) yield return WaitForPlayerArrived(rightExit);
        TransToNextLevel(false);
    }

    public override IEnumerator JourneyHomeScript()
    {
        // Placed before TransIn so the pit is already filled when the picture opens. The velocity
        // is cleared so that no leftover motion carries the boulder off its mark.
        if (boulder is not null && boulderPitSpawn is not null)
        {
            boulder.Position = boulderPitSpawn.Position;
            if (boulder.GetComponent<PhysicsBody>() is { } body) body.Velocity = System.Numerics.Vector2.Zero;
        }
        if (mainCamera?.heatDistortion is { } heat)
        {
            mainCamera.afternoonHeatStrength = 0.02f;
            mainCamera.afternoonHeatSpeed = 300f;
            heat.Owner.SetActive(true);
        }
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.AFTERNOON;
        Globals.PlayMusicCrossfaded(Globals.HEAT_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(4, 5, 6);
        SetHint(Runtime.UI.Localization.Lookup(ReturnHintKey), ReturnHintKey);
        if (leftExit is not null) yield return WaitForPlayerArrived(leftExit);
        TransToNextLevel(false);
    }
}
