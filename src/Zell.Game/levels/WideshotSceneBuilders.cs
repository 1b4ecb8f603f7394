/*
 * Builds the wide shots from one shared landscape, changed by the hour. A table pairs each scene
 * name with its time of day and music; the layout method turns the time into a sun position and,
 * in the evening, stars. The build method passes that layout to the area builder, hands time and
 * music to the level, and then alters the finished scene by hiding the meters and shrinking the
 * girl. Those last steps look up objects the area builder has made, so they must follow it.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The four wide shots between the day's stretches: the girl small under a wide sky on a long
/// ridge, in the light and with the music of their hour.
/// </summary>
public static class WideshotSceneBuilders
{
    public const string MorningSceneName = "WideshotMorning";
    public const string NoonSceneName = "WideshotNoon";
    public const string AfternoonSceneName = "WideshotAfternoon";
    public const string EveningSceneName = "WideshotEvening";

    /// <summary>How small she looks against the landscape.</summary>
    public const float GirlScale = 0.55f;

    /// <summary>
    /// Time and music are what the build method takes for the scene of that name, so the three
    /// values of a row belong together.
    /// </summary>
    public static readonly (string Name, Globals.DayState Time, string Music)[] Shots =
    [
        (MorningSceneName, Globals.DayState.MORNING, Globals.SUNRISE_MUSIC_NAME),
        (NoonSceneName, Globals.DayState.NOON, Globals.LATE_MORNING_MUSIC_NAME),
        (AfternoonSceneName, Globals.DayState.AFTERNOON, Globals.HEAT_MUSIC_NAME),
        (EveningSceneName, Globals.DayState.EVENING, Globals.EVENING_MUSIC_NAME),
    ];

    public static AreaLayout Layout(Globals.DayState time)
    {
        // The sun moves right through the day, from x 2 to 16, and stands highest at noon (6.4)
        // and lowest in the evening (1.8). A time without its own arm gets the evening position.
        var (sunX, sunY) = time switch
        {
            Globals.DayState.MORNING => (2f, 2.6f),
            Globals.DayState.NOON => (8f, 6.4f),
            Globals.DayState.AFTERNOON => (13f, 4.4f),
            _ => (16f, 1.8f),
        };
        // Stars need exactly EVENING, unlike the sun's fallback above. Order 1 puts them over the
        // sky at 0 and behind the clouds at 2.
        ParallaxLayerLayout[] extras = time == Globals.DayState.EVENING
            ? [new ParallaxLayerLayout(SavannaSkyArt.Stars, new Vector2(0f, 4.5f), 0.02f, SortingLayers.Background, 1)]
            : [];
        // A new layout on each call. Both exits lie 1.5 units in from the bounds and another 1.5
        // outside the spawn points, so nobody starts on an exit.
        return new AreaLayout
        {
            Bounds = new WorldRect(0f, -3.4f, 24f, 14f),
            LeftSpawn = new Vector2(3f, 0f),
            RightSpawn = new Vector2(21f, 0f),
            LeftExitX = 1.5f,
            RightExitX = 22.5f,
            Layers = WalkBackdrop.Layers(sunX, sunY, extras),
            Props =
            [
                new(SavannaPropsArt.Acacia, new Vector2(7f, -0.28f), SortingLayers.Default, 1, 0.6f),
                new(SavannaPropsArt.Euphorbia, new Vector2(12.5f, -0.25f), SortingLayers.Default, 1, 0.5f),
                new(WalkArt.Cairn, new Vector2(15.5f, -0.3f), SortingLayers.Default, 3, 0.6f),
                new(SavannaPropsArt.Acacia, new Vector2(19f, -0.28f), SortingLayers.Default, 1, 0.45f, FlipX: true),
                .. WalkBackdrop.Tufts(4f, 10f, 17f, 21f),
                .. WalkBackdrop.FrontGrass(5f, 20f),
            ],
        };
    }

    public static void Build(Scene scene, Globals.DayState time, string music, AreaSlots slots)
    {
        // Must run before the area is built, since the layout places birds and a cairn from this
        // art.
        WalkArt.Ensure(scene.Runtime.Drawing.Art);
        AreaBuilder.Build<WideshotLevel>(scene, Layout(time), slots, level =>
        {
            level.timeOfDay = time;
            level.music = music;
        });
        // An interlude shows the landscape: no meters and no progress line over it.
        if (scene.FindComponent<HUD>(includeInactive: true) is { } hud)
            foreach (var meter in new Component?[] { hud.staminaBar, hud.waterBar, hud.progressLineGroup })
                meter?.Owner.SetActive(false);
        // Scales the body and the shadow, not the player object holding them, whose own scale
        // stays untouched. The value replaces any scale the piece had, and a piece that is not
        // found is skipped.
        foreach (var part in new[] { PlayerTemplate.BodyName, "Shadow" })
            if (scene.Find("World/" + PlayerTemplate.Name + "/" + part) is { } piece) piece.LocalScale = new Vector2(GirlScale, GirlScale);
    }
}
