using Kestrelfen.Loomcraft;
using Zell.Engine.Art;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Art;

/// <summary>One rig shown under a skeleton controller in a fresh headless runtime stepped in 1/60 s frames.</summary>
internal sealed class RigStage
{
    public RigStage(string name, Func<ArtLibrary, SkeletonData> build)
    {
        Runtime = new Runtime(1);
        Host = new HeadlessHost(Runtime);
        var obj = Runtime.Scenes.CreateScene("Test").CreateObject(name);
        obj.AddComponent<SkeletonRenderer>(r => r.Data = build(Runtime.Drawing.Art));
        Controller = obj.AddComponent<PimSkeletonController>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public PimSkeletonController Controller { get; }
}
