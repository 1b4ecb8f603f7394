using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>A region the girl senses: a trigger over the stretch of world it covers, on the region layer.</summary>
public static class RegionTemplate
{
    public static SceneObject Instantiate(SceneObject parent, AreaRegionLayout region)
    {
        var obj = parent.CreateChild(region.Type + " Region");
        obj.Layer = GameLayers.PlayerSensorRegion;
        obj.Position = region.Area.Center;
        obj.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = region.Area.Size;
            c.IsTrigger = true;
        });
        obj.AddComponent<PlayerRegion>(r => r.type = region.Type);
        return obj;
    }
}
