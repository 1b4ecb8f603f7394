/*
 * Lays out a row of player rigs, one for each entry of Poses, each set to a chosen share of its
 * animation and stopped there so the looks can be compared. Build prepares the player art, places
 * the camera and backdrop, then works through the table from left to right. The whole row shares
 * one rig build, and the ground height comes from DemoPlayerSceneBuilder, so a change there moves
 * this row too.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The girl's looks side by side, each held at a telling moment: standing, mid-stride, with the
/// full can, crouching, pushing a crate, climbing onto one, without the can and with a rock.
/// </summary>
public static class DemoPlayerPosesSceneBuilder
{
    public const string SceneName = "DemoPlayerPoses";

    /// <summary>Each pose: its animation and the share of it the pose is held at.</summary>
    public static readonly (string Animation, float Share)[] Poses =
    {
        ("idle_empty", 0.3f), ("walk_empty", 0.3f), ("walk_full", 0.55f), ("walk_crouch", 0.3f),
        ("walk_push", 0.3f), ("climb", 0.5f), ("idle_nojerry", 0.3f), ("walk_rock", 0.6f),
    };

    public const float Spacing = 2.1f;

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Drawing.Art;
        PlayerArt.Ensure(art);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Position = new Vector2(0f, 3.2f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#f3dcae");
            c.OrthographicSize = 4.8f;
        });
        var world = scene.CreateObject("World");
        SavannaBackdrop.Build(world);
        var rig = HumanoidRig.Build(art, HumanoidLooks.Girl);
        // Centres the row on x = 0: eight poses leave seven gaps, so it starts at -2.1 * 7 * 0.5 =
        // -7.35 and ends at 7.35.
        var left = -Spacing * (Poses.Length - 1) * 0.5f;
        for (var i = 0; i < Poses.Length; i++)
        {
            var (animation, share) = Poses[i];
            var x = left + i * Spacing;
            var girl = RigObjects.Create(world, animation, rig, new Vector2(x, DemoPlayerSceneBuilder.GroundY), SortingLayers.Default, 30);
            var entry = girl.StartAnimation(animation, 0, true);
            if (entry is not null)
            {
                // A share of 0.5 in a 2-second animation gives a track time of 1 second, and the
                // zero time scale keeps the pose from running on.
                entry.TrackTime = share * entry.Animation.Duration;
                entry.TimeScale = 0f;
            }
            girl.StartAnimation(HumanoidRig.Face(Mood.Neutral), HumanoidRig.FaceTrack, true);
            SpriteObjects.Create(world, animation + " Shadow", PlayerArt.Shadow, new Vector2(x, DemoPlayerSceneBuilder.GroundY + 0.02f), SortingLayers.Default, 29);
            // Crates use order 25, below the shadow's 29 and the girl's 30, and are matched by
            // animation name, so renaming a pose in the table loses its crate.
            if (animation == "walk_push") SpriteObjects.Create(world, "Pushed Crate", PlayerArt.Crate, new Vector2(x + 1.1f, DemoPlayerSceneBuilder.GroundY), SortingLayers.Default, 25);
            if (animation == "climb") SpriteObjects.Create(world, "Climbed Crate", PlayerArt.Crate, new Vector2(x + 0.55f, DemoPlayerSceneBuilder.GroundY), SortingLayers.Default, 25, scale: 0.85f);
        }
    }
}
