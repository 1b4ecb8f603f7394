using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Hyena;

/// <summary>The hyena ground.</summary>
internal sealed class HyenaRig : BuiltAreaRig
{
    public const int WayOut = 5, WayHome = 21;

    public HyenaRig()
        : base(false, HyenaSceneBuilder.SceneName, (HyenaSceneBuilder.SceneName, (scene, slots) => HyenaSceneBuilder.Build(scene, slots)))
    {
    }

    public Scene Scene => SceneNamed(HyenaSceneBuilder.SceneName)!;

    public LevelHyena2 Enter(int step) => EnterArea<LevelHyena2>(step);

    public LevelHyena2 WaitForPlay() => WaitForPlay<LevelHyena2>(HyenaSceneBuilder.SceneName);

    /// <summary>Puts her down at <paramref name="x"/>, standing still.</summary>
    public void PlaceGirl(float x)
    {
        Girl.Owner.Position = new Vector2(x, Girl.Owner.Position.Y);
        Girl.SetCursorToMe(0f);
        Game.Step(2);
    }

    /// <summary>Holds a walk key until the condition holds, allowing for a crouched walk's slow pace.</summary>
    public void CreepUntil(Func<bool> done, string what)
    {
        Game.Host.Input.PressKey(Key.Right);
        Game.StepUntil(done, 60 * 120, what);
        Game.Host.Input.ReleaseKey(Key.Right);
        Game.Step();
    }

    public void TapKey(Key key)
    {
        Game.Host.Input.PressKey(key);
        Game.Step();
        Game.Host.Input.ReleaseKey(key);
        Game.Step(2);
    }

    public void Crouch()
    {
        TapKey(Key.Down);
        Game.StepUntil(() => Girl is { isSneaking: true } g && g.IsFullControlState(), 120, "crouched");
    }

    /// <summary>Drops the rock onto the waiting hyena, as a throw that lands there would.</summary>
    public void DropRockOnWaitingHyena()
    {
        var rock = Scene.FindComponent<ThrowableObject>()!;
        rock.Owner.Position = new Vector2(HyenaSceneBuilder.WaitingHyenaX, 0.3f);
        Game.StepUntil(() => Scene.FindComponent<LevelHyena2>()!.frontHyenaScaredByRock, 60, "the hyena hit");
    }
}
