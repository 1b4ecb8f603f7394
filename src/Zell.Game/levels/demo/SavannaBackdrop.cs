/*
 * Creates the demo landscape as sprites under one world object. Depth is given by the sorting
 * layer and then by the order number within it. Only the clouds get a component that moves them
 * here; the sun and the stars are handed back for a caller to drive, for which DemoTimeOfDayCycle
 * has its Sun and EveningObjects.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>The layered savanna of the demo scenes: sky, drifting clouds, mountains, hills, ground, hut, trees and grass in front.</summary>
public static class SavannaBackdrop
{
    /// <summary>Builds the layers under <paramref name="world"/>; returns the sun and the star field for the day cycle.</summary>
    public static (SceneObject Sun, SceneObject Stars) Build(SceneObject world)
    {
        // Has to stay ahead of the sprites, which name the savanna's pictures.
        SavannaArt.Ensure(world.Runtime.Drawing.Art);
        SpriteObjects.Create(world, "Sky", SavannaSkyArt.Sky, new Vector2(0f, -1.6f), SortingLayers.Background, 0);
        // Order 1 puts the sun over the sky but behind clouds, mountains and hills. This position
        // holds only until a day cycle given this object writes its own, at heights between 4.9
        // and 7.3.
        var sun = SpriteObjects.Create(world, "Sun", SavannaSkyArt.Sun, new Vector2(-4.5f, 6.3f), SortingLayers.Background, 1);
        var stars = SpriteObjects.Create(world, "Stars", SavannaSkyArt.Stars, new Vector2(0f, 4.6f), SortingLayers.Background, 1);
        SpriteObjects.Create(world, "Cloud A", SavannaSkyArt.CloudWide, new Vector2(-6.1f, 7.6f), SortingLayers.Background, 2)
            .AddComponent<DemoCloudDrift>(d => d.Speed = 0.12f);
        SpriteObjects.Create(world, "Cloud B", SavannaSkyArt.CloudSmall, new Vector2(2.8f, 8.1f), SortingLayers.Background, 2)
            .AddComponent<DemoCloudDrift>(d => d.Speed = 0.2f);
        // The same picture as Cloud A at 0.65 of the scale and with the lowest speed, which makes
        // it look farther off.
        SpriteObjects.Create(world, "Cloud C", SavannaSkyArt.CloudWide, new Vector2(7.8f, 6.7f), SortingLayers.Background, 2, scale: 0.65f)
            .AddComponent<DemoCloudDrift>(d => d.Speed = 0.08f);
        SpriteObjects.Create(world, "Mountains", SavannaSkyArt.Mountains, new Vector2(0f, 1.9f), SortingLayers.Background, 3);
        SpriteObjects.Create(world, "Hills Far", SavannaLandArt.HillsFar, new Vector2(1.5f, 1.0f), SortingLayers.Background, 4);
        SpriteObjects.Create(world, "Hills Near", SavannaLandArt.HillsNear, new Vector2(-2f, 0.1f), SortingLayers.Background, 5);

        SpriteObjects.Create(world, "Ground", SavannaLandArt.Ground, new Vector2(0f, 0.4f), SortingLayers.Default, 0);
        // From here the props step forward: as the order rises from 1 to 4, y falls from 0.15
        // towards 0.02, so nearer things stand lower and overlap those behind. Keep the two in
        // step when adding a prop.
        SpriteObjects.Create(world, "Euphorbia", SavannaPropsArt.Euphorbia, new Vector2(-7.6f, 0.15f), SortingLayers.Default, 1);
        SpriteObjects.Create(world, "Acacia", SavannaPropsArt.Acacia, new Vector2(4.9f, 0.12f), SortingLayers.Default, 1, scale: 1.1f);
        SpriteObjects.Create(world, "Hut", SavannaPropsArt.Hut, new Vector2(-3.3f, 0.12f), SortingLayers.Default, 2);
        SpriteObjects.Create(world, "Stone Wall", SavannaPropsArt.StoneWall, new Vector2(-0.2f, 0.08f), SortingLayers.Default, 3);
        SpriteObjects.Create(world, "Tuft A", SavannaPropsArt.GrassTuft, new Vector2(-5.6f, 0.05f), SortingLayers.Default, 4);
        SpriteObjects.Create(world, "Tuft B", SavannaPropsArt.GrassTuft, new Vector2(1.9f, 0.02f), SortingLayers.Default, 4, flipX: true);
        SpriteObjects.Create(world, "Tuft C", SavannaPropsArt.GrassTuft, new Vector2(8.2f, 0.06f), SortingLayers.Default, 4);

        // The Foreground layer covers the Default one whatever the order numbers, so order 0 here
        // still lies over the tufts at 4.
        SpriteObjects.Create(world, "Grass Left", SavannaPropsArt.GrassFront, new Vector2(-5.4f, -2.35f), SortingLayers.Foreground, 0);
        SpriteObjects.Create(world, "Grass Right", SavannaPropsArt.GrassFront, new Vector2(5.2f, -2.4f), SortingLayers.Foreground, 0, flipX: true);
        return (sun, stars);
    }
}
