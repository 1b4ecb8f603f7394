using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The camera of every area: the engine camera with the area camera's fitting, the time-of-day
/// grade on it, and below it the heat shimmer (off until noon turns it on) and the exhaustion blur
/// (sharp until a script raises its radius). The passes run in that order.
/// </summary>
public static class CameraRigTemplate
{
    public const string HeatDistortionName = "HeatDistortion";
    public const string ExhaustionBlurName = "ExhaustionBlur";

    public static ZellCamera Instantiate(Scene scene, Vector2 position, Color background)
    {
        var rig = scene.CreateObject("Main Camera");
        rig.Position = position;
        rig.AddComponent<Camera>(c => c.BackgroundColor = background);
        rig.AddComponent<TimeOfDayGradient>(g => g.Alpha = 0f);
        var camera = rig.AddComponent<ZellCamera>();

        var heat = rig.CreateChild(HeatDistortionName);
        heat.AddComponent<HeatShimmer>();
        heat.AddComponent<HeatDistortionSettings>();
        heat.SetActive(false);

        var blur = rig.CreateChild(ExhaustionBlurName);
        blur.AddComponent<Blur>();
        blur.AddComponent<BlurSettings>();
        return camera;
    }
}
