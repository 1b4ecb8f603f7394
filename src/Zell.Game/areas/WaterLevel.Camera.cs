using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;

namespace Zell;

public partial class WaterLevel
{
    /// <summary>Camera glide in world units per second.</summary>
    public const float CAMERA_FOLLOW_SPEED = 5f;

    /// <summary>The softer glide of reduced camera motion.</summary>
    public const float CAMERA_CALM_FOLLOW_SPEED = 3f;

    /// <summary>A target this many view widths away is reached by a cut instead of a glide.</summary>
    public const float CAMERA_JUMP_CUT_WIDTHS = 1.5f;

    /// <summary>Half the side of the clamp square of an area without world bounds.</summary>
    public const float UNBOUNDED_WORLD_HALF = 1000f;

    private const float SnapSpeed = 100000f;

    private (int Width, int Height) framedScreen;

    /// <summary>Follows the girl or only clamps; a new screen size reframes at once, so the girl never drifts out of a resized view.</summary>
    public virtual void UpdateCamera(bool snapIntoPosition)
    {
        var screen = (Runtime.Screen.Width, Runtime.Screen.Height);
        if (screen != framedScreen)
        {
            framedScreen = screen;
            snapIntoPosition = true;
        }
        if (cameraFollowsPlayer) UpdateCameraFollow(snapIntoPosition);
        else UpdateCameraFreeClamped();
    }

    /// <summary>Moves the camera toward the girl (and nearby objects of interest): a glide, or a cut when snapping or far away.</summary>
    public virtual void UpdateCameraFollow(bool snapIntoPosition)
    {
        if (mainCamera is null || player is null)
        {
            UpdateCameraFreeClamped();
            return;
        }
        var target = new Vector2(CalcCameraCenterX(), GetCameraYTarget());
        camTargetX = target.X;
        var cameraObject = mainCamera.Owner;
        var distance = Vector2.Distance(cameraObject.Position, target);
        var cut = snapIntoPosition || distance >= CAMERA_JUMP_CUT_WIDTHS * mainCamera.WorldSize().X;
        var calm = Globals is { } globals && GameSettings.ReduceMotion.IsOn(globals.currPlayerData);
        var step = Time.DeltaTime * (cut ? SnapSpeed : calm ? CAMERA_CALM_FOLLOW_SPEED : CAMERA_FOLLOW_SPEED);
        cameraObject.Position = distance <= step ? target : cameraObject.Position + (target - cameraObject.Position) / distance * step;
        ClampCameraToWorld();
    }

    /// <summary>Leaves the camera where scripts put it, inside the world.</summary>
    public virtual void UpdateCameraFreeClamped() => ClampCameraToWorld();

    public virtual void ClampCameraToWorld() => mainCamera?.ClampTo(GetWorldClampRect());

    /// <summary>The world bounds with an open top, or ±1000 units without bounds.</summary>
    public virtual WorldRect GetWorldClampRect()
    {
        WorldRect? bounds = worldBoundsComposite is not null ? worldBoundsComposite.GetBounds() : worldBoundsSprite?.Bounds;
        if (bounds is { } b) return WorldRect.FromMinMax(b.Min, new Vector2(b.XMax, UNBOUNDED_WORLD_HALF));
        return WorldRect.FromMinMax(new Vector2(-UNBOUNDED_WORLD_HALF), new Vector2(UNBOUNDED_WORLD_HALF));
    }

    /// <summary>The girl's x, or the mean of hers and the x of every object of interest within a view width of her.</summary>
    public float CalcCameraCenterX()
    {
        currNumOOIOnscreen = 0;
        var girlX = player?.Owner.Position.X ?? mainCamera?.Owner.Position.X ?? 0f;
        if (objectsOfInterest.Count == 0 || mainCamera is null) return girlX;
        var w = mainCamera.WorldSize().X;
        var sum = girlX;
        foreach (var ooi in objectsOfInterest)
        {
            var x = ooi.Position.X;
            if (x < girlX - w || x > girlX + w) continue;
            currNumOOIOnscreen++;
            sum += x;
        }
        return sum / (currNumOOIOnscreen + 1);
    }

    public float GetCameraYTarget() =>
        scrollsY && player is not null ? player.Owner.Position.Y + yPlayerOffset : mainCamera?.Owner.Position.Y ?? 0f;
}
