using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>The stream's sky running its time-lapse from noon to evening over and over, slowed so the hours can be watched.</summary>
public static class DemoSkySceneBuilder
{
    public const string SceneName = "DemoSky";

    /// <summary>Playback speed of the time-lapse: the whole afternoon in eight seconds.</summary>
    public const float Pace = 0.25f;

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#cfe3ec");
            c.OrthographicSize = 5.4f;
        });
        var world = scene.CreateObject("World");
        var sky = RigObjects.Create(world, "Sky", TimeLapseSkyRig.Build(scene.Runtime.Drawing.Art), Vector2.Zero, SortingLayers.Background, 0);
        RigObjects.Loop(sky, TimeLapseSkyRig.TimeLapse, 0, Pace);
    }
}
