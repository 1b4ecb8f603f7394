using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Skeletons;

/// <summary>Small rigs and a runtime to play them in.</summary>
internal static class TestRigs
{
    public const float Frame = 1f / 60f;

    /// <summary>A sprite whose pixels are a 1x1 texture named after it.</summary>
    public static Sprite Sprite(string name, float width = 1f, float height = 1f, float pivotX = 0.5f, float pivotY = 0f)
    {
        var texture = new TextureData(name, 1, 1);
        return new Sprite(name, new Vector2(width, height), new Vector2(pivotX, pivotY), () => new SpriteRegion(texture, Vector2.Zero, Vector2.One));
    }

    /// <summary>
    /// A walker: hip, two legs and an arm. "idle" holds the arm at 0 and the left leg at 30;
    /// "walk" (1 s loop) swings the legs, holds the arm at 40 and steps at 0 and 0.5;
    /// "wave" lifts the arm to 90; "once" is a 0.5 s one-shot.
    /// </summary>
    public static SkeletonData Walker() => new SkeletonBuilder("walker")
        .Bone("root")
        .Bone("hip", "root", y: 1f)
        .Bone("leg_l", "hip", y: -0.5f)
        .Bone("leg_r", "hip", y: -0.5f)
        .Bone("arm", "hip", x: 0.2f, y: 0.4f)
        .Slot("leg_l", "leg_l", "leg")
        .Slot("body", "hip", "body")
        .Slot("arm", "arm", "arm")
        .Attachment("leg_l", "leg", Sprite("leg"))
        .Attachment("body", "body", Sprite("body"))
        .Attachment("arm", "arm", Sprite("arm"))
        .Event("footstep")
        .Animation("idle", 1f, a => a.Rotate("arm", (0f, 0f)).Rotate("leg_l", (0f, 30f)))
        .Animation("walk", 1f, a => a
            .RotateCycle("leg_r", Ease.InOutSine, 30f, -30f)
            .Rotate("arm", (0f, 40f))
            .Event(0f, "footstep")
            .Event(0.5f, "footstep"))
        .Animation("wave", a => a.Rotate("arm", (0f, 90f)))
        .Animation("once", 0.5f, a => a.Rotate("arm", (0f, 0f), (0.5f, 10f)))
        .Mix("idle", "walk", 0.2f)
        .Build();

    public static (Runtime Runtime, SkeletonRenderer Renderer) Play(SkeletonData data, bool drawing = false)
    {
        var runtime = new Runtime { DrawingEnabled = drawing };
        if (drawing) runtime.CreateObject("camera").AddComponent<Camera>();
        var renderer = runtime.CreateObject(data.Name).AddComponent<SkeletonRenderer>(r => r.Data = data);
        return (runtime, renderer);
    }

    public static void Step(this Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.RunFrame(Frame, InputSnapshot.Empty);
    }
}
