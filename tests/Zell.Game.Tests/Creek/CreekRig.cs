/*
 * Sets up the creek area and its microgame for tests and drives them through simulated input. The
 * base rig gets builders for both scenes and supplies entering, walking and waiting; the methods
 * here add the moves particular to this place.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Creek;

/// <summary>The creek and the dirty-water microgame.</summary>
internal sealed class CreekRig : BuiltAreaRig
{
    /// <summary>
    /// Step numbers in the session's scene sequence. The creek is visited at both, the microgame
    /// only at the first.
    /// </summary>
    public const int WayOut = 6, WayHome = 20;

    public CreekRig(bool music = false)
        : base(music, BadWaterSceneBuilder.SceneName,
            (BadWaterSceneBuilder.SceneName, (scene, slots) => BadWaterSceneBuilder.Build(scene, slots)),
            (DirtyWaterSceneBuilder.SceneName, (scene, slots) => DirtyWaterSceneBuilder.Build(scene, slots)))
    {
    }

    public LevelBadWater EnterCreek(int step, bool backFromMicrogame = false)
    {
        // Must be set before the area loads, since the level arranges itself by it on entering.
        Session.beatCurrentMinigame = backFromMicrogame;
        return EnterArea<LevelBadWater>(step);
    }

    public LevelBadWater WaitForCreek() => WaitForPlay<LevelBadWater>(BadWaterSceneBuilder.SceneName);

    public MicroDirtyWater EnterMicrogame() => EnterMicrogame<MicroDirtyWater>(DirtyWaterSceneBuilder.SceneName, WayOut);

    public MicroDirtyWater WaitForMicrogame() => WaitForPlay<MicroDirtyWater>(DirtyWaterSceneBuilder.SceneName);

    /// <summary>Walks up to the boulder, takes hold of it and pushes it into the ditch.</summary>
    public void PushBoulderIn(LevelBadWater level)
    {
        WalkUntil(1, () => Girl.FacingClosePushableObject() is not null, "at the boulder");
        // The key stays down for the whole push. Walking on waits for the grabbing state, and the
        // method returns only when she has full control again, so a test can walk her straight
        // away.
        Game.Host.Input.PressKey(Key.E);
        Game.StepUntil(() => Girl.currAnimationState == PlayerAnimationState.GRABBING, 120, "holding the boulder");
        WalkUntil(1, () => level.boulder!.GetY() < level.boulderRespawn!.GetY() + 0.02f, "the boulder in the ditch");
        Game.Host.Input.ReleaseKey(Key.E);
        Game.StepUntil(() => Girl.IsFullControlState(), 120, "letting go");
    }

    public List<DirtyWaterRock> Rocks(MicroDirtyWater game) => game.stream!.rocks;

    /// <summary>Drags a rock by <paramref name="by"/> and lets go there.</summary>
    public void DragRock(DirtyWaterRock rock, Vector2 by) => Game.DragWorld(rock.Owner.Position, rock.Owner.Position + by, 10);

    /// <summary>Frees every channel and waits until the can lies in the pool.</summary>
    public void FreeAllChannels(MicroDirtyWater game)
    {
        // Rocks left of centre go left and the others right, each also 0.5 up. The can's body is
        // simulated only once every channel runs, so that flag marks the drop.
        foreach (var rock in Rocks(game)) DragRock(rock, new Vector2(rock.Owner.GetX() < 0f ? -1.5f : 1.5f, 0.5f));
        Game.StepUntil(() => game.jerryCan!.GetComponent<Engine.Physics.PhysicsBody>()!.Simulated, 60 * 5, "the can in the pool");
        Game.Step(2);
    }
}
