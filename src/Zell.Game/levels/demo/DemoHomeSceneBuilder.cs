using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The house and the yard at the other times of the day, opened directly: the session is set as
/// the day would have left it, and a posed figure of the girl stands where she would be (at the
/// end of the day the girl herself sits at the fire).
/// </summary>
public static class DemoHomeSceneBuilder
{
    public const string HouseEvening = "DemoHouseEvening";
    public const string GardenMorning = "DemoGardenMorning";
    public const string GardenEvening = "DemoGardenEvening";
    public const string GardenEnding = "DemoGardenEnding";

    public static void BuildHouseEvening(Scene scene)
    {
        Session(scene, s => s.collectedGoodWater = true);
        HouseSceneBuilder.Build(scene, WithGirl("walk_full", new Vector2(HouseSceneBuilder.RightTableX + 1.2f, 0f), -1));
    }

    public static void BuildGardenMorning(Scene scene) =>
        LookAt(GardenSceneBuilder.Build(scene, WithGirl("walk_nojerry", new Vector2(12.8f, -0.3f), 1)), 17f);

    public static void BuildGardenEvening(Scene scene)
    {
        Session(scene, s => s.collectedGoodWater = true);
        LookAt(GardenSceneBuilder.Build(scene, WithGirl("walk_full", new Vector2(GardenSceneBuilder.FriendsX + 2.4f, -0.3f), -1)),
            GardenSceneBuilder.FriendsX);
    }

    public static void BuildGardenEnding(Scene scene)
    {
        Session(scene, s =>
        {
            s.collectedGoodWater = true;
            s.collectedCoffeeItems = true;
            s.beatCurrentMinigame = true;
        });
        GardenSceneBuilder.Build(scene, AreaSlots.Game);
    }

    /// <summary>The posed figure is not followed: the view stays on the yard's middle.</summary>
    private static void LookAt(WaterLevel level, float x)
    {
        level.cameraFollowsPlayer = false;
        if (level.mainCamera is { } camera) camera.Owner.Position = camera.Owner.Position with { X = x };
    }

    private static void Session(Scene scene, Action<Globals.SessionData> set)
    {
        if (Globals.GetInstance(scene.Runtime) is { } globals) set(globals.currSessionData);
    }

    /// <summary>The game's slots with the girl's figure posed in one animation at a fixed place.</summary>
    private static AreaSlots WithGirl(string animation, Vector2 at, int facing) => AreaSlots.Game with
    {
        Player = (world, _) =>
        {
            var girl = RigObjects.Create(world, "Girl", HumanoidRig.Build(world.Runtime.Drawing.Art, HumanoidLooks.Girl), at,
                SortingLayers.Default, PlayerTemplate.SortingOrder, flipX: facing < 0);
            RigObjects.Loop(girl, animation, 0, 0.45f);
            girl.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);
            return girl.Owner;
        },
    };
}
