using Zell.Engine.Physics;

namespace Zell;

/// <summary>The game's physics layers. "Default" and "Ignore Raycast" come with the engine.</summary>
public static class GameLayers
{
    public const int Ground = 8;
    public const int Player = 9;
    public const int PhysicalGrabDynamicPF = 10;
    public const int PhysicalGrabSensor = 11;
    public const int PhysicalPickupSensor = 12;
    public const int PhysicalPickupDynamic = 13;
    public const int ClickableObjects = 14;
    public const int PlayerSensorRegion = 15;
    public const int BackgroundNPC = 16;

    public static void Register(PhysicsLayers layers)
    {
        layers.Define(Ground, "Ground");
        layers.Define(Player, "Player");
        layers.Define(PhysicalGrabDynamicPF, "PhysicalGrabDynamicPF");
        layers.Define(PhysicalGrabSensor, "PhysicalGrabSensor");
        layers.Define(PhysicalPickupSensor, "PhysicalPickupSensor");
        layers.Define(PhysicalPickupDynamic, "PhysicalPickupDynamic");
        layers.Define(ClickableObjects, "ClickableObjects");
        layers.Define(PlayerSensorRegion, "PlayerSensorRegion");
        layers.Define(BackgroundNPC, "BackgroundNPC");
        // A villager moved to the background no longer blocks the girl.
        layers.SetCollision(BackgroundNPC, Player, false);
        layers.SetCollision(BackgroundNPC, BackgroundNPC, false);
        // Rocks and apples lie in her way without blocking her.
        layers.SetCollision(PhysicalPickupDynamic, Player, false);
    }
}
