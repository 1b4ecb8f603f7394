using System.Numerics;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// A background layer that follows the camera by a factor: with the default inverted scroll a
/// factor of 1 keeps it fixed in the world and 0 carries it with the camera, so far layers pass slower.
/// </summary>
public sealed class ParallaxBGLayer : Component
{
    /// <summary>The camera's object (scene data).</summary>
    public SceneObject? camera;

    public bool overrideInitialCamPosition;

    public Vector3 cameraStartPosOverride;

    public float scrollFactor;

    public bool invertScroll = true;

    /// <summary>The layer's own position when created.</summary>
    public Vector2 startPos;

    public Vector3 cameraStartPos;

    public bool firstUpdate = true;

    protected override void Awake() => startPos = Owner.Position;

    protected override void Update()
    {
        if (camera is null) return;
        if (firstUpdate)
        {
            cameraStartPos = overrideInitialCamPosition ? cameraStartPosOverride : new Vector3(camera.Position, 0f);
            firstUpdate = false;
        }
        var f = invertScroll ? 1f - scrollFactor : scrollFactor;
        Owner.Position = new Vector2(startPos.X + f * (camera.Position.X - cameraStartPos.X), Owner.Position.Y);
    }
}
