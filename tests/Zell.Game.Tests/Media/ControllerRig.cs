using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell.Game.Tests.Media;

/// <summary>
/// A small character under a skeleton controller in a headless runtime stepped in 1/60 s frames.
/// "idle" (2 s) holds the arm at 0; "walk" (1 s) holds it at 40, swings the leg and steps at 0.25
/// and 0.75; "sway" (2 s) turns the arm from 0 to 60 evenly; "wave" lifts it to 90. Idle mixes
/// into walk over 0.2 s (12 frames).
/// </summary>
internal sealed class ControllerRig
{
    public const float Frame = HeadlessHost.FrameSeconds;

    public ControllerRig(bool withSkeleton = true)
    {
        Runtime = new Runtime(1);
        Host = new HeadlessHost(Runtime);
        Runtime.Log.LineWritten += (_, line) => Lines.Add(line);
        Object = Runtime.Scenes.CreateScene("Test").CreateObject("girl");
        if (withSkeleton) Renderer = Object.AddComponent<SkeletonRenderer>(r => r.Data = Rig());
        Controller = Object.AddComponent<PimSkeletonController>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public SceneObject Object { get; }

    public SkeletonRenderer? Renderer { get; }

    public PimSkeletonController Controller { get; }

    public List<string> Lines { get; } = new();

    public float ArmRotation => Renderer!.Skeleton!.FindBone("arm")!.Rotation;

    public void Step(int frames = 1) => Host.Step(frames);

    public static SkeletonData Rig() => new SkeletonBuilder("girl")
        .Bone("root")
        .Bone("hip", "root", y: 1f)
        .Bone("leg", "hip", y: -0.5f)
        .Bone("arm", "hip", x: 0.2f, y: 0.4f)
        .Slot("leg", "leg", "leg")
        .Slot("body", "hip", "body")
        .Slot("arm", "arm", "arm")
        .Attachment("leg", "leg", Sprite("leg"))
        .Attachment("body", "body", Sprite("body"))
        .Attachment("arm", "arm", Sprite("arm"))
        .Attachment("body", "body", Sprite("bean1_body"), skin: "bean1")
        .Animation("idle", 2f, a => a.Rotate("arm", (0f, 0f)))
        .Animation("walk", 1f, a => a
            .Rotate("arm", (0f, 40f))
            .RotateCycle("leg", Ease.InOutSine, 20f, -20f)
            .Event(0.25f, "footstep")
            .Event(0.75f, "footstep"))
        .Animation("sway", 2f, a => a.Rotate("arm", (0f, 0f), (2f, 60f)))
        .Animation("wave", 1f, a => a.Rotate("arm", (0f, 90f)))
        .Mix("idle", "walk", 0.2f)
        .Build();

    private static Sprite Sprite(string name) => new(name, new Vector2(0.4f, 1f), new Vector2(0.5f, 0f));
}
