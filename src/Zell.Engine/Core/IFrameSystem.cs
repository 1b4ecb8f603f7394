using Zell.Engine.Drawing;

namespace Zell.Engine.Core;

/// <summary>
/// An engine subsystem run by the frame loop at fixed places: each fixed step after the
/// components' physics-step hooks, after scripts resume, when the draw list is built, and at the
/// very end of the frame.
/// </summary>
public interface IFrameSystem
{
    void FixedStep(float deltaTime) { }

    void AfterScripts() { }

    void BuildDrawList(DrawList drawList) { }

    void EndFrame() { }
}
