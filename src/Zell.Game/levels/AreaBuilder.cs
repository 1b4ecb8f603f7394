using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// Turns an area's layout into its scene: the scene controller, the HUD and the narrator with the
/// layout's lines, the camera rig, the area controller, and the world with its ground, layers, props, exits, spawn
/// points, regions, narrator marks and the girl. The controller's level data is wired here, so an
/// area's own file holds only its layout and its script.
/// </summary>
public static class AreaBuilder
{
    public const string GroundArt = SavannaLandArt.Ground;

    /// <summary>Width of one ground tile of the savanna art.</summary>
    public const float GroundTileWidth = 32f;

    /// <summary>How far above the ground the camera looks when the girl stands on it.</summary>
    public const float CameraHeightAboveGround = 2f;

    public static TLevel Build<TLevel>(Scene scene, AreaLayout layout, AreaSlots slots, Action<TLevel>? levelData = null)
        where TLevel : WaterLevel, new()
    {
        SavannaArt.Ensure(scene.Runtime.Drawing.Art);
        LevelShellTemplate.Instantiate(scene, slots, layout.VoiceoverLines);

        var camera = CameraRigTemplate.Instantiate(scene,
            new Vector2(layout.Bounds.X + Globals.PIM_WH.X, layout.GroundY + CameraHeightAboveGround), layout.SkyColor);

        var world = scene.CreateObject("World");
        foreach (var layer in layout.Layers) ParallaxLayerTemplate.Instantiate(world, layer, camera.Owner, layout.Bounds.X);
        var ground = BuildGround(world, layout);
        foreach (var prop in layout.Props)
            SpriteObjects.Create(world, prop.Art, prop.Art, prop.Position, prop.SortingLayer, prop.Order, prop.Scale, prop.FlipX);
        var leftSpawn = Marker(world, "LeftSpawnPt", layout.LeftSpawn);
        var rightSpawn = Marker(world, "RightSpawnPt", layout.RightSpawn);
        var leftExit = layout.LeftExitX is { } lx ? ExitTemplate.Instantiate(world, "LeftExit", new Vector2(lx, layout.GroundY)) : null;
        var rightExit = layout.RightExitX is { } rx ? ExitTemplate.Instantiate(world, "RightExit", new Vector2(rx, layout.GroundY)) : null;
        foreach (var region in layout.Regions) RegionTemplate.Instantiate(world, region);
        var voMarks = layout.VoiceoverTriggers
            .Select((x, i) => Marker(world, "PlayVO_" + i, new Vector2(x, layout.GroundY))).ToList();
        var interests = layout.ObjectsOfInterest.Select((p, i) => Marker(world, "Interest_" + i, p)).ToList();
        var goingHome = Globals.GetInstance(scene.Runtime)?.currSessionData.collectedGoodWater ?? false;
        slots.Player?.Invoke(world, (goingHome ? rightSpawn : leftSpawn).Position);

        var level = scene.CreateObject("Level").AddComponent<TLevel>(l =>
        {
            l.mainCamera = camera;
            l.worldBoundsComposite = ground;
            l.rightSpawnPt = rightSpawn;
            l.leftExit = leftExit;
            l.rightExit = rightExit;
            l.playVOXObjects = voMarks;
            l.objectsOfInterest = interests;
            l.scrollsY = layout.ScrollsY;
            l.playerColor = layout.PlayerColor;
            levelData?.Invoke(l);
        });
        return level;
    }

    /// <summary>The walkable ground: earth tiles across the bounds (their union is the world bounds) over one solid floor.</summary>
    private static ImageCompositer BuildGround(SceneObject world, AreaLayout layout)
    {
        var groundObject = world.CreateChild("Ground");
        var bounds = layout.Bounds;
        var tiles = Math.Max(1, (int)MathF.Ceiling(bounds.Width / GroundTileWidth - 0.001f));
        var tileWidth = bounds.Width / tiles;
        var art = world.Runtime.Drawing.Art.Get(GroundArt);
        var depth = bounds.Y < layout.GroundY && art is not null ? (layout.GroundY - bounds.Y) / art.Size.Y : 1f;
        for (var i = 0; i < tiles; i++)
        {
            // Every other tile is mirrored, so the edges of neighbours always match.
            var tile = SpriteObjects.Create(groundObject, "Ground " + i, GroundArt,
                new Vector2(bounds.X + tileWidth * (i + 0.5f), layout.GroundY), SortingLayers.Default, 0, flipX: i % 2 == 1);
            tile.LocalScale = new Vector2(tileWidth / GroundTileWidth, depth);
        }
        var floor = groundObject.CreateChild("Floor");
        floor.Layer = GameLayers.Ground;
        floor.Position = new Vector2(bounds.Center.X, layout.GroundY - 0.5f);
        floor.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector2(bounds.Width + 2f * GroundTileWidth, 1f));
        return groundObject.AddComponent<ImageCompositer>();
    }

    private static SceneObject Marker(SceneObject world, string name, Vector2 position)
    {
        var marker = world.CreateChild(name);
        marker.Position = position;
        return marker;
    }
}
