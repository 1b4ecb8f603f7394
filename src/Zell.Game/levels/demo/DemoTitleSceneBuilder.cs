using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>The title picture filling the screen with its five loops on their own tracks at the menu's speeds.</summary>
public static class DemoTitleSceneBuilder
{
    public const string SceneName = "DemoTitle";

    /// <summary>Each loop's track and playback speed, as the menu runs them.</summary>
    public static IReadOnlyList<(string Animation, int Track, float Speed)> Loops => MainMenuScene.TitleLoops;

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#f3dcae");
            c.OrthographicSize = TitlePictureRig.Size.Y / 2f;
        });
        var world = scene.CreateObject("World");
        var picture = RigObjects.Create(world, "Title Picture", TitlePictureRig.Build(scene.Runtime.Drawing.Art), Vector2.Zero, SortingLayers.Background, 0);
        foreach (var (animation, track, speed) in Loops) RigObjects.Loop(picture, animation, track, speed);
    }
}
