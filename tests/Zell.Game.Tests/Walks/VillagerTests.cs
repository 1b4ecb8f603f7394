/*
 * Checks villager walkers in a scene made in code: size from the seed, respawning past the far
 * spawn point, animation picked from speed, and the can-filling script. Each test hands a callback
 * to Stage, which registers the strip scene, loads it and steps until it is ready. During that
 * load Build lays the floor and two markers, then runs the callback to place villagers. Walkers
 * fetches them afterwards, and the test steps the harness and reads their state.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Walks;

/// <summary>Villagers on a flat strip of ground between two spawn points at x −5 and 5.</summary>
public class VillagerTests
{
    private const string Strip = "VillagerStrip";

    private static GameHarness Stage(Action<SceneObject, SceneObject, SceneObject> place)
    {
        var game = new GameHarness();
        game.Runtime.Scenes.Register(Strip, scene => Build(scene, place));
        game.Runtime.Scenes.LoadSceneAsync(Strip);
        game.StepUntilSceneLoaded(Strip, 10);
        return game;
    }

    private static void Build(Scene scene, Action<SceneObject, SceneObject, SceneObject> place)
    {
        scene.Runtime.Physics.Gravity = new Vector2(0f, -20f);
        var world = scene.CreateObject("World");
        var floor = world.CreateChild("Floor");
        floor.Layer = GameLayers.Ground;
        // With the 1-high box centred at y −0.5, the walking surface lies at y 0, the height at
        // which markers and villagers are placed. Its width of 40 reaches from x −20 to 20, well
        // past both spawn points.
        floor.Position = new Vector2(0f, -0.5f);
        floor.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector2(40f, 1f));
        place(world, WalkPieceTemplates.Marker(world, "Left", new Vector2(-5f, 0f)), WalkPieceTemplates.Marker(world, "Right", new Vector2(5f, 0f)));
    }

    private static List<NPCWalker> Walkers(GameHarness game)
    {
        var walkers = new List<NPCWalker>();
        // Inactive objects are included, so a villager that has already been deactivated is still
        // returned.
        game.Runtime.Scenes.GetSceneByName(Strip)!.FindComponents(results: walkers, includeInactive: true);
        return walkers;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(123456)]
    public void Villagers_with_the_same_seed_get_the_same_proportions_within_five_percent(int seed)
    {
        using var game = Stage((world, _, _) =>
        {
            // The two share a seed and differ in look, so equal scales below mean the look has no
            // say in the size.
            WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, new Vector2(-2f, 0f), seed, w => w.isWalking = false);
            WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerMan, new Vector2(2f, 0f), seed, w => w.isWalking = false);
        });
        var scales = Walkers(game).Select(w => w.mySkeleton!.Owner.LocalScale).ToList();

        Assert.Equal(scales[0], scales[1]);
        Assert.InRange(scales[0].X, 0.95f, 1.05f);
        Assert.InRange(scales[0].Y, 0.95f, 1.05f);
        // A variation that ignored the seed would pass the checks above; comparing neighbouring
        // seeds rules that out.
        Assert.NotEqual(NPCWalker.SizeVariation(seed), NPCWalker.SizeVariation(seed + 1));
    }

    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 50f)]
    [InlineData(false, -50f)]
    [InlineData(true, -50f)]
    public void Past_its_far_spawn_point_a_villager_reappears_at_the_other_or_with_respwans_off_deactivates(bool respwans, float walkForce)
    {
        // The villager starts one unit short of the spawn point it heads for: x 4 with a force of
        // 50, x −4 with −50.
        using var game = Stage((world, left, right) =>
            WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerBoy, new Vector2(walkForce > 0 ? 4f : -4f, 0f), 3, w =>
            {
                w.walkForce = walkForce;
                w.respwans = respwans;
                w.spawnLeft = left;
                w.spawnRight = right;
            }));
        var walker = Walkers(game)[0];
        var far = walkForce > 0 ? 5f : -5f;

        // Either outcome ends the wait. With a force of 50, far is 5 and the second half needs x
        // between −4.9 and 0, which means it has reappeared on the left and walked a little
        // inward; the start at x 4 does not match.
        game.StepUntil(() => !walker.Owner.ActiveSelf || MathF.Abs(walker.Owner.GetX()) < 4.9f && (walker.Owner.GetX() - far) * MathF.Sign(walkForce) < -5f,
            60 * 20, "past the far spawn point");

        Assert.Equal(!respwans, !walker.Owner.ActiveSelf);
        // Precision 0 rounds to whole units, since the wait ends just inside 4.9: an x of −4.88
        // counts as −5.
        if (respwans) Assert.Equal(-far, walker.Owner.GetX(), 0);
        Assert.Equal(MathF.Sign(walkForce), MathF.Sign(walker.Owner.LocalScale.X));
    }

    [Fact]
    public void A_villager_in_line_starts_its_walk_as_soon_as_it_moves_at_0_35_units_a_second_and_keeps_its_speed_limit()
    {
        using var game = Stage((world, _, _) =>
            WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, Vector2.Zero, 5, w =>
            {
                w.isWalking = false;
                w.maxWalkSpeed = 1f;
            }));
        var walker = Walkers(game)[0];
        game.Step(10);
        Assert.StartsWith(NPCWalker.LineIdle, walker.mySkeleton!.currAnimationName);

        // 0.3 and 0.5 lie on either side of the 0.35 threshold, so the first must leave the idle
        // animation alone and the second must end it.
        walker.body!.Velocity = new Vector2(0.3f, 0f);
        game.Step(2);
        Assert.StartsWith(NPCWalker.LineIdle, walker.mySkeleton.currAnimationName);
        walker.body.Velocity = new Vector2(0.5f, 0f);
        game.Step(2);
        Assert.Equal(NPCWalker.WalkEmpty, walker.mySkeleton.currAnimationName);
        // Six times the limit of 1 must be cut back within a single step; the extra 0.001 allows
        // for float rounding.
        walker.body.Velocity = new Vector2(6f, 0f);
        game.Step(1);
        Assert.InRange(walker.body.Velocity.Length(), 0f, 1.001f);
    }

    [Fact]
    public void Filling_a_can_ends_with_the_villager_walking_off_full_on_the_background_layer()
    {
        using var game = Stage((world, left, right) =>
            WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, Vector2.Zero, 9, w =>
            {
                w.isWalking = false;
                w.initializedWhileCollecting = true;
                w.spawnLeft = left;
                w.spawnRight = right;
            }));
        var walker = Walkers(game)[0];
        walker.StartScript(walker.FillJerrycanAndLeave());
        game.Step(2);
        Assert.Equal("start_fill", walker.mySkeleton!.currAnimationName);

        // isWalking was set to false at placement, so its turning true marks the end of the
        // filling.
        game.StepUntil(() => walker.isWalking, 60 * 12, "done filling");

        Assert.True(walker.fullJerry);
        Assert.Equal(NPCWalker.WalkFull, walker.mySkeleton.currAnimationName);
        Assert.Equal(GameLayers.BackgroundNPC, walker.Owner.Layer);
        game.Step(30);
        Assert.True(walker.Owner.GetX() > 0.05f, "it walks off");
    }
}
