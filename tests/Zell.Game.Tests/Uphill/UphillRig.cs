/*
 * Sets up the uphill path and the goat lure for the tests on top of BuiltAreaRig, which receives a
 * builder for each of the two scenes. A test enters one of them with EnterUphill or EnterLure
 * first, and only then uses the helpers that walk, pick up the apple or drag.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Uphill;

/// <summary>The uphill path and the goat lure.</summary>
internal sealed class UphillRig : BuiltAreaRig
{
    public const int WayOut = 10, WayHome = 17;

    /// <summary>
    /// The list for the log lines exists before this handler is attached, since C# runs property
    /// initializers ahead of the constructor body. Lines written while the base constructor runs
    /// are not collected.
    /// </summary>
    public UphillRig(bool music = false)
        : base(music, UphillSceneBuilder.SceneName,
            (UphillSceneBuilder.SceneName, (scene, slots) => UphillSceneBuilder.Build(scene, slots)),
            (GoatMicroSceneBuilder.SceneName, (scene, slots) => GoatMicroSceneBuilder.Build(scene, slots))) =>
        Game.Runtime.Log.LineWritten += (_, line) => Lines.Add(line);

    public List<string> Lines { get; } = new();

    public LevelUphill2 EnterUphill(int step, bool backFromMicrogame = false)
    {
        // Set before the area is entered, so the level finds the result in place when it starts.
        Session.beatCurrentMinigame = backFromMicrogame;
        return EnterArea<LevelUphill2>(step);
    }

    public MicroGoat EnterLure() => EnterMicrogame<MicroGoat>(GoatMicroSceneBuilder.SceneName, WayOut);

    public WorldGoat Goat(LevelUphill2 level) => level.goat!.GetComponent<WorldGoat>()!;

    /// <summary>Walks to the apple and picks it up.</summary>
    public void PickUpApple()
    {
        WalkUntil(1, () => X >= UphillSceneBuilder.AppleX - 0.3f, "at the apple");
        Game.Host.Input.PressKey(Key.E);
        // The key stays down for one step, so the game sees the press before the release.
        Game.Step();
        Game.Host.Input.ReleaseKey(Key.E);
        // Waits for full control as well, so the caller can walk on at once.
        Game.StepUntil(() => Girl.HoldingApple() && Girl.IsFullControlState(), 120, "the apple in hand");
    }

    /// <summary>Presses anywhere in the lure and moves the pointer by <paramref name="perFrame"/> world units each frame, still held after.</summary>
    public void DragBy(float perFrame, int frames)
    {
        var at = Vector2.Zero;
        Game.Host.Input.MovePointer(Game.WorldToScreen(at));
        Game.Host.Input.PressPointer();
        // A step without movement registers the press first. DragBy(0.05f, 4) then ends with the
        // pointer at x = 0.2.
        Game.Step();
        for (var i = 0; i < frames; i++)
        {
            at.X += perFrame;
            Game.Host.Input.MovePointer(Game.WorldToScreen(at));
            Game.Step();
        }
    }

    public static float GoatX(MicroGoat lure) => lure.goat!.Owner.GetX();
}
