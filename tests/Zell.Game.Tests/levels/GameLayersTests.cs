/*
 * Checks the layer table that GameLayers.Register writes into a fresh PhysicsLayers: names and
 * numbers must map to each other both ways, and chosen pairs must collide or not.
 */
using Zell.Engine.Physics;

namespace Zell.Game.Tests.Levels;

public class GameLayersTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Ground", GameLayers.Ground)]
    [InlineData("Player", GameLayers.Player)]
    [InlineData("PhysicalGrabDynamicPF", GameLayers.PhysicalGrabDynamicPF)]
    [InlineData("PhysicalGrabSensor", GameLayers.PhysicalGrabSensor)]
    [InlineData("PhysicalPickupSensor", GameLayers.PhysicalPickupSensor)]
    [InlineData("PhysicalPickupDynamic", GameLayers.PhysicalPickupDynamic)]
    [InlineData("ClickableObjects", GameLayers.ClickableObjects)]
    [InlineData("PlayerSensorRegion", GameLayers.PlayerSensorRegion)]
    [InlineData("BackgroundNPC", GameLayers.BackgroundNPC)]
    public void Every_game_layer_is_registered_by_name(string name, int layer)
    {
        var layers = new PhysicsLayers();
        GameLayers.Register(layers);

        Assert.Equal(layer, layers.NameToLayer(name));
        Assert.Equal(name, layers.LayerToName(layer));
    }

    /// <summary>
    /// A background villager must pass through the girl yet still stand on the ground. The third
    /// row shows that the girl's own layer goes on colliding with grabbable objects.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.BackgroundNPC, GameLayers.Player, false)]
    [InlineData(GameLayers.BackgroundNPC, GameLayers.Ground, true)]
    [InlineData(GameLayers.Player, GameLayers.PhysicalGrabDynamicPF, true)]
    public void A_background_villager_no_longer_blocks_the_girl(int a, int b, bool collide)
    {
        var layers = new PhysicsLayers();
        GameLayers.Register(layers);

        Assert.Equal(collide, layers.Collides(a, b));
        // The swapped pair is asked as well, because the answer must not depend on the order of
        // the two layers.
        Assert.Equal(collide, layers.Collides(b, a));
    }
}
