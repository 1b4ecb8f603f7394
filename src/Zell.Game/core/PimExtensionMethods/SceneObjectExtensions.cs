/*
 * Routes every read and write of position, scale and rotation through the private helper pairs at
 * the end of the class: the overload with one argument reads a quantity as a Vector3, and the one
 * with two arguments writes it back. Getters pick axes from a reading; setters replace axes in a
 * fresh reading and adders add to one, then both write the result. Flipping and facing work on the
 * sign of LocalScale directly, and the look-ups hand over to ChildLookup, the object or its scene.
 * The class keeps no state, so a change to a helper reaches every public method built on it, and
 * the component versions too.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>
/// Transform access, flipping and look-ups on scene objects. The world is flat: z positions read
/// 0 and setting them changes nothing; z scale reads 1 and is likewise ignored. Objects turn only
/// about the view axis, so x and y rotations read 0 and setting them changes nothing; rotations
/// read 0 to 360 and a world rotation is the sum of the chain's own rotations, whatever the
/// scales' signs, so a flipped object keeps the rotation it was given.
/// </summary>
public static class SceneObjectExtensions
{
    // ---- world position ----
    public static float GetX(this SceneObject obj) => WorldPosition(obj).X;
    public static float GetY(this SceneObject obj) => WorldPosition(obj).Y;
    /// <summary>
    /// The value comes from the read helper, which appends 0 to the two stored coordinates.
    /// </summary>
    public static float GetZ(this SceneObject obj) => WorldPosition(obj).Z;
    public static Vector2 GetXY(this SceneObject obj) => Flat(WorldPosition(obj));
    public static Vector3 GetXYZ(this SceneObject obj) => WorldPosition(obj);
    /// <summary>
    /// Read, replace, write: the one-argument helper supplies the current vector, the with
    /// expression copies it with a new X, and the two-argument helper stores the copy. At (3, 4),
    /// an x of 10 stores (10, 4).
    /// </summary>
    public static void SetX(this SceneObject obj, float x) => WorldPosition(obj, WorldPosition(obj) with { X = x });
    public static void SetY(this SceneObject obj, float y) => WorldPosition(obj, WorldPosition(obj) with { Y = y });
    /// <summary>
    /// Still assigns Position, using the x and y just read: at (3, 4), a z of 7 stores (3, 4)
    /// again.
    /// </summary>
    public static void SetZ(this SceneObject obj, float z) => WorldPosition(obj, WorldPosition(obj) with { Z = z });
    public static void SetXY(this SceneObject obj, float x, float y) => WorldPosition(obj, new Vector3(x, y, WorldPosition(obj).Z));
    public static void SetXY(this SceneObject obj, Vector2 xy) => WorldPosition(obj, new Vector3(xy, WorldPosition(obj).Z));
    public static void SetXYZ(this SceneObject obj, float x, float y, float z) => WorldPosition(obj, new Vector3(x, y, z));
    public static void SetXYZ(this SceneObject obj, Vector3 xyz) => WorldPosition(obj, xyz);
    /// <summary>
    /// Each call starts from a fresh reading, so repeated calls add up: from x 3, two steps of 2
    /// end at 7.
    /// </summary>
    public static void AddX(this SceneObject obj, float x) => WorldPosition(obj, WorldPosition(obj) + new Vector3(x, 0f, 0f));
    public static void AddY(this SceneObject obj, float y) => WorldPosition(obj, WorldPosition(obj) + new Vector3(0f, y, 0f));
    public static void AddZ(this SceneObject obj, float z) => WorldPosition(obj, WorldPosition(obj) + new Vector3(0f, 0f, z));
    public static void AddXY(this SceneObject obj, float x, float y) => WorldPosition(obj, WorldPosition(obj) + new Vector3(x, y, 0f));
    public static void AddXY(this SceneObject obj, Vector2 xy) => WorldPosition(obj, WorldPosition(obj) + new Vector3(xy, 0f));
    public static void AddXYZ(this SceneObject obj, float x, float y, float z) => WorldPosition(obj, WorldPosition(obj) + new Vector3(x, y, z));
    public static void AddXYZ(this SceneObject obj, Vector3 xyz) => WorldPosition(obj, WorldPosition(obj) + xyz);

    // ---- local position ----
    public static float GetLocalX(this SceneObject obj) => LocalPosition(obj).X;
    public static float GetLocalY(this SceneObject obj) => LocalPosition(obj).Y;
    public static float GetLocalZ(this SceneObject obj) => LocalPosition(obj).Z;
    public static Vector2 GetLocalXY(this SceneObject obj) => Flat(LocalPosition(obj));
    public static Vector3 GetLocalXYZ(this SceneObject obj) => LocalPosition(obj);
    /// <summary>
    /// Same pattern as SetX, but on LocalPosition, so the number is an offset in the parent's
    /// space.
    /// </summary>
    public static void SetLocalX(this SceneObject obj, float x) => LocalPosition(obj, LocalPosition(obj) with { X = x });
    public static void SetLocalY(this SceneObject obj, float y) => LocalPosition(obj, LocalPosition(obj) with { Y = y });
    public static void SetLocalZ(this SceneObject obj, float z) => LocalPosition(obj, LocalPosition(obj) with { Z = z });
    public static void SetLocalXY(this SceneObject obj, float x, float y) => LocalPosition(obj, new Vector3(x, y, LocalPosition(obj).Z));
    public static void SetLocalXY(this SceneObject obj, Vector2 xy) => LocalPosition(obj, new Vector3(xy, LocalPosition(obj).Z));
    public static void SetLocalXYZ(this SceneObject obj, float x, float y, float z) => LocalPosition(obj, new Vector3(x, y, z));
    public static void SetLocalXYZ(this SceneObject obj, Vector3 xyz) => LocalPosition(obj, xyz);
    public static void AddLocalX(this SceneObject obj, float x) => LocalPosition(obj, LocalPosition(obj) + new Vector3(x, 0f, 0f));
    public static void AddLocalY(this SceneObject obj, float y) => LocalPosition(obj, LocalPosition(obj) + new Vector3(0f, y, 0f));
    /// <summary>
    /// The sum has a z, but the write helper cuts it off, so steps along z do not add up over
    /// several calls.
    /// </summary>
    public static void AddLocalZ(this SceneObject obj, float z) => LocalPosition(obj, LocalPosition(obj) + new Vector3(0f, 0f, z));
    public static void AddLocalXY(this SceneObject obj, float x, float y) => LocalPosition(obj, LocalPosition(obj) + new Vector3(x, y, 0f));
    public static void AddLocalXY(this SceneObject obj, Vector2 xy) => LocalPosition(obj, LocalPosition(obj) + new Vector3(xy, 0f));
    public static void AddLocalXYZ(this SceneObject obj, float x, float y, float z) => LocalPosition(obj, LocalPosition(obj) + new Vector3(x, y, z));
    public static void AddLocalXYZ(this SceneObject obj, Vector3 xyz) => LocalPosition(obj, LocalPosition(obj) + xyz);

    // ---- local scale ----
    public static float GetLocalScaleX(this SceneObject obj) => LocalScale(obj).X;
    public static float GetLocalScaleY(this SceneObject obj) => LocalScale(obj).Y;
    /// <summary>
    /// The 1 is filled in by the read helper as the neutral factor; a stored scale of (2, 3) comes
    /// out of GetLocalScaleXYZ as (2, 3, 1).
    /// </summary>
    public static float GetLocalScaleZ(this SceneObject obj) => LocalScale(obj).Z;
    public static Vector2 GetLocalScaleXY(this SceneObject obj) => Flat(LocalScale(obj));
    public static Vector3 GetLocalScaleXYZ(this SceneObject obj) => LocalScale(obj);
    /// <summary>
    /// Writes x with the sign it is given, so it can turn the object round; SetHFlip is the one
    /// that changes the side and keeps the size.
    /// </summary>
    public static void SetLocalScaleX(this SceneObject obj, float x) => LocalScale(obj, LocalScale(obj) with { X = x });
    public static void SetLocalScaleY(this SceneObject obj, float y) => LocalScale(obj, LocalScale(obj) with { Y = y });
    public static void SetLocalScaleZ(this SceneObject obj, float z) => LocalScale(obj, LocalScale(obj) with { Z = z });
    public static void SetLocalScaleXY(this SceneObject obj, float x, float y) => LocalScale(obj, new Vector3(x, y, LocalScale(obj).Z));
    public static void SetLocalScaleXY(this SceneObject obj, Vector2 xy) => LocalScale(obj, new Vector3(xy, LocalScale(obj).Z));
    public static void SetLocalScaleXYZ(this SceneObject obj, float x, float y, float z) => LocalScale(obj, new Vector3(x, y, z));
    public static void SetLocalScaleXYZ(this SceneObject obj, Vector3 xyz) => LocalScale(obj, xyz);
    /// <summary>
    /// Adds to the signed scale and does not multiply: 0.5 makes 2 into 2.5, but makes a flipped -2
    /// into -1.5, which shrinks the object.
    /// </summary>
    public static void AddLocalScaleX(this SceneObject obj, float x) => LocalScale(obj, LocalScale(obj) + new Vector3(x, 0f, 0f));
    public static void AddLocalScaleY(this SceneObject obj, float y) => LocalScale(obj, LocalScale(obj) + new Vector3(0f, y, 0f));
    public static void AddLocalScaleZ(this SceneObject obj, float z) => LocalScale(obj, LocalScale(obj) + new Vector3(0f, 0f, z));
    public static void AddLocalScaleXY(this SceneObject obj, float x, float y) => LocalScale(obj, LocalScale(obj) + new Vector3(x, y, 0f));
    public static void AddLocalScaleXY(this SceneObject obj, Vector2 xy) => LocalScale(obj, LocalScale(obj) + new Vector3(xy, 0f));
    public static void AddLocalScaleXYZ(this SceneObject obj, float x, float y, float z) => LocalScale(obj, LocalScale(obj) + new Vector3(x, y, z));
    public static void AddLocalScaleXYZ(this SceneObject obj, Vector3 xyz) => LocalScale(obj, LocalScale(obj) + xyz);

    // ---- world rotation, degrees 0 to 360 ----
    public static float GetRotationX(this SceneObject obj) => WorldRotation(obj).X;
    public static float GetRotationY(this SceneObject obj) => WorldRotation(obj).Y;
    /// <summary>
    /// Own and parent angles are summed before wrapping: 100 below a parent at 300 makes 400 and
    /// reads 40.
    /// </summary>
    public static float GetRotationZ(this SceneObject obj) => WorldRotation(obj).Z;
    public static Vector2 GetRotationXY(this SceneObject obj) => Flat(WorldRotation(obj));
    public static Vector3 GetRotationXYZ(this SceneObject obj) => WorldRotation(obj);
    /// <summary>
    /// The x goes nowhere, yet LocalRotation is still assigned from the wrapped z reading. An
    /// object without a parent that stores 370 holds 10 afterwards: the same direction, but another
    /// number.
    /// </summary>
    public static void SetRotationX(this SceneObject obj, float x) => WorldRotation(obj, WorldRotation(obj) with { X = x });
    public static void SetRotationY(this SceneObject obj, float y) => WorldRotation(obj, WorldRotation(obj) with { Y = y });
    /// <summary>
    /// The angle is not wrapped when stored: -90 on an object without a parent is kept as -90 and
    /// reads 270.
    /// </summary>
    public static void SetRotationZ(this SceneObject obj, float z) => WorldRotation(obj, WorldRotation(obj) with { Z = z });
    public static void SetRotationXY(this SceneObject obj, float x, float y) => WorldRotation(obj, new Vector3(x, y, WorldRotation(obj).Z));
    public static void SetRotationXY(this SceneObject obj, Vector2 xy) => WorldRotation(obj, new Vector3(xy, WorldRotation(obj).Z));
    /// <summary>
    /// Only z reaches the object; x and y are dropped by the write helper.
    /// </summary>
    public static void SetRotationXYZ(this SceneObject obj, float x, float y, float z) => WorldRotation(obj, new Vector3(x, y, z));
    public static void SetRotationXYZ(this SceneObject obj, Vector3 xyz) => WorldRotation(obj, xyz);
    public static void AddRotationX(this SceneObject obj, float x) => WorldRotation(obj, WorldRotation(obj) + new Vector3(x, 0f, 0f));
    public static void AddRotationY(this SceneObject obj, float y) => WorldRotation(obj, WorldRotation(obj) + new Vector3(0f, y, 0f));
    /// <summary>
    /// Starts from the wrapped reading, so full turns are not counted up: at 350, adding 20 writes
    /// 370, the next reading is 10, and the next addition starts from that 10.
    /// </summary>
    public static void AddRotationZ(this SceneObject obj, float z) => WorldRotation(obj, WorldRotation(obj) + new Vector3(0f, 0f, z));
    public static void AddRotationXY(this SceneObject obj, float x, float y) => WorldRotation(obj, WorldRotation(obj) + new Vector3(x, y, 0f));
    public static void AddRotationXY(this SceneObject obj, Vector2 xy) => WorldRotation(obj, WorldRotation(obj) + new Vector3(xy, 0f));
    public static void AddRotationXYZ(this SceneObject obj, float x, float y, float z) => WorldRotation(obj, WorldRotation(obj) + new Vector3(x, y, z));
    public static void AddRotationXYZ(this SceneObject obj, Vector3 xyz) => WorldRotation(obj, WorldRotation(obj) + xyz);

    // ---- local rotation, degrees 0 to 360 ----
    public static float GetLocalRotationX(this SceneObject obj) => LocalRotation(obj).X;
    public static float GetLocalRotationY(this SceneObject obj) => LocalRotation(obj).Y;
    public static float GetLocalRotationZ(this SceneObject obj) => LocalRotation(obj).Z;
    public static Vector2 GetLocalRotationXY(this SceneObject obj) => Flat(LocalRotation(obj));
    public static Vector3 GetLocalRotationXYZ(this SceneObject obj) => LocalRotation(obj);
    public static void SetLocalRotationX(this SceneObject obj, float x) => LocalRotation(obj, LocalRotation(obj) with { X = x });
    public static void SetLocalRotationY(this SceneObject obj, float y) => LocalRotation(obj, LocalRotation(obj) with { Y = y });
    /// <summary>
    /// No parent angle is subtracted here, unlike in SetRotationZ, so the object's world angle
    /// becomes this value plus the sum of its parents' angles.
    /// </summary>
    public static void SetLocalRotationZ(this SceneObject obj, float z) => LocalRotation(obj, LocalRotation(obj) with { Z = z });
    public static void SetLocalRotationXY(this SceneObject obj, float x, float y) => LocalRotation(obj, new Vector3(x, y, LocalRotation(obj).Z));
    public static void SetLocalRotationXY(this SceneObject obj, Vector2 xy) => LocalRotation(obj, new Vector3(xy, LocalRotation(obj).Z));
    public static void SetLocalRotationXYZ(this SceneObject obj, float x, float y, float z) => LocalRotation(obj, new Vector3(x, y, z));
    public static void SetLocalRotationXYZ(this SceneObject obj, Vector3 xyz) => LocalRotation(obj, xyz);
    public static void AddLocalRotationX(this SceneObject obj, float x) => LocalRotation(obj, LocalRotation(obj) + new Vector3(x, 0f, 0f));
    public static void AddLocalRotationY(this SceneObject obj, float y) => LocalRotation(obj, LocalRotation(obj) + new Vector3(0f, y, 0f));
    /// <summary>
    /// Wraps before adding: a stored 720 reads 0, so adding 15 stores 15 and not 735.
    /// </summary>
    public static void AddLocalRotationZ(this SceneObject obj, float z) => LocalRotation(obj, LocalRotation(obj) + new Vector3(0f, 0f, z));
    public static void AddLocalRotationXY(this SceneObject obj, float x, float y) => LocalRotation(obj, LocalRotation(obj) + new Vector3(x, y, 0f));
    public static void AddLocalRotationXY(this SceneObject obj, Vector2 xy) => LocalRotation(obj, LocalRotation(obj) + new Vector3(xy, 0f));
    public static void AddLocalRotationXYZ(this SceneObject obj, float x, float y, float z) => LocalRotation(obj, LocalRotation(obj) + new Vector3(x, y, z));
    public static void AddLocalRotationXYZ(this SceneObject obj, Vector3 xyz) => LocalRotation(obj, LocalRotation(obj) + xyz);

    // ---- flipping and facing ----

    /// <summary>+1 when the local x scale is above 0, else -1.</summary>
    public static int GetHFlip(this SceneObject obj) => obj.LocalScale.X > 0f ? 1 : -1;

    /// <summary>+1 when the local y scale is above 0, else -1.</summary>
    public static int GetVFlip(this SceneObject obj) => obj.LocalScale.Y > 0f ? 1 : -1;

    /// <summary>Local x scale = |x scale| times <paramref name="flipDir"/>; a value other than +1 or -1 is logged and applied all the same.</summary>
    public static void SetHFlip(this SceneObject obj, int flipDir)
    {
        // The check only reports; there is no return, so the line below runs for a bad value too.
        if (flipDir is not (1 or -1)) obj.Runtime.Log.Info("SetHFlip(): invalid flipDir " + flipDir);
        // Taking the absolute value first makes the result independent of the current side: -2
        // with 1 gives 2, and so does 2 with 1. A flipDir of 3 would also triple the size, and 0
        // leaves a scale of 0, from which no later flip can bring the size back.
        obj.LocalScale = obj.LocalScale with { X = MathF.Abs(obj.LocalScale.X) * flipDir };
    }

    /// <summary>Local y scale = |y scale| times <paramref name="flipDir"/>; a value other than +1 or -1 is logged and applied all the same.</summary>
    public static void SetVFlip(this SceneObject obj, int flipDir)
    {
        // Reports a bad value and carries on, as SetHFlip does.
        if (flipDir is not (1 or -1)) obj.Runtime.Log.Info("SetVFlip(): invalid flipDir " + flipDir);
        // The with expression replaces Y only, so a horizontal flip set earlier stays: (-2, 1.5)
        // with -1 becomes (-2, -1.5).
        obj.LocalScale = obj.LocalScale with { Y = MathF.Abs(obj.LocalScale.Y) * flipDir };
    }

    /// <summary>-1 when <paramref name="targetX"/> is left of the object, else +1.</summary>
    public static int DirTowardX(this SceneObject obj, float targetX) => targetX < obj.GetX() ? -1 : 1;

    /// <summary>
    /// Compares in world x but changes only the sign of the object's own local x scale. Afterwards
    /// IsFacingX is true for the same target, unless the x scale is 0 and has no sign to set.
    /// DirTowardX yields only 1 or -1, so the log line in SetHFlip is not reached from here.
    /// </summary>
    public static void FaceX(this SceneObject obj, float targetX) => obj.SetHFlip(obj.DirTowardX(targetX));

    /// <summary>True when the object's facing (positive x scale: right) points at <paramref name="targetX"/>.</summary>
    public static bool IsFacingX(this SceneObject obj, float targetX) => obj.LocalScale.X > 0f != targetX < obj.GetX();

    // ---- look-ups ----

    /// <summary>The descendant with that name or slash path; logs and gives null when there is none.</summary>
    public static SceneObject? GetChildGOB(this SceneObject obj, string name)
    {
        // Tries the name as a direct child or path first, and searches deeper only for a name
        // without a slash, so a path has to match in full from this object.
        var found = ChildLookup.Find(obj, name);
        // The message is tied to this method. GetChildSprite and GetChildImage call ChildLookup
        // themselves, so a missing object goes by without it; use them where absence is normal.
        if (found is null) obj.Runtime.Log.Info("GetChildGOB(" + name + ") not found");
        return found;
    }

    /// <summary>The direct children, in order.</summary>
    public static List<SceneObject> GetChildGOBs(this SceneObject obj) => ChildLookup.Children(obj);

    /// <summary>The sprite renderer on the descendant with that name or slash path, or null.</summary>
    public static SpriteRenderer? GetChildSprite(this SceneObject obj, string name) => ChildLookup.Find(obj, name)?.GetComponent<SpriteRenderer>();

    /// <summary>The UI image on the descendant with that name or slash path, or null.</summary>
    public static Image? GetChildImage(this SceneObject obj, string name) => ChildLookup.Find(obj, name)?.GetComponent<Image>();

    /// <summary>Every T on the object and its descendants, as a new list.</summary>
    public static List<T> GetComponentsInChildrenAsList<T>(this SceneObject obj, bool includeInactive = false) where T : class
        => obj.GetComponentsInChildren<T>(includeInactive);

    /// <summary>A root of the object's scene with that name, else the first root holding such a descendant; null when none does.</summary>
    public static SceneObject? FindInScene(this SceneObject obj, string objName) => ChildLookup.FindInScene(obj.Scene, objName);

    /// <summary>The first T on an active object of the object's scene, roots in order, depth first.</summary>
    public static T? FindObjectOfTypeInScene<T>(this SceneObject obj) where T : class => obj.Scene.FindComponent<T>();

    // ---- the quantities as three axes ----

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Read half of the pair. Overload choice by argument count is all that separates it from the
    /// write half, so a forgotten value argument still compiles as a read when the call stands
    /// alone.
    /// </summary>
    private static Vector3 WorldPosition(SceneObject obj) => new(obj.Position, 0f);

    /// <summary>
    /// Every world position setter and adder ends here, and Flat is the one place where their z is
    /// lost.
    /// </summary>
    private static void WorldPosition(SceneObject obj, Vector3 value) => obj.Position = Flat(value);

    private static Vector3 LocalPosition(SceneObject obj) => new(obj.LocalPosition, 0f);

    /// <summary>
    /// Assigns both coordinates together, so a setter for one axis must pass on the other as it was
    /// read, which the with expressions above take care of.
    /// </summary>
    private static void LocalPosition(SceneObject obj, Vector3 value) => obj.LocalPosition = Flat(value);

    /// <summary>
    /// The third axis is 1 here and 0 in the position helpers, because 1 is the factor that leaves
    /// a size unchanged.
    /// </summary>
    private static Vector3 LocalScale(SceneObject obj) => new(obj.LocalScale, 1f);

    private static void LocalScale(SceneObject obj, Vector3 value) => obj.LocalScale = Flat(value);

    /// <summary>
    /// Sums the whole chain and wraps once at the end; the scale signs are not looked at.
    /// </summary>
    private static Vector3 WorldRotation(SceneObject obj) => new(0f, 0f, Degrees360(ChainRotation(obj)));

    /// <summary>
    /// Solves for the object's own angle: the world angle is the own angle plus the parents' sum,
    /// so that sum is subtracted. With parents at 30, a wanted 90 stores 60. With parents at 300, a
    /// wanted 10 stores -290, which still reads 10 because the sum is wrapped on reading. An object
    /// without a parent subtracts 0.
    /// </summary>
    private static void WorldRotation(SceneObject obj, Vector3 value) =>
        obj.LocalRotation = value.Z - (obj.Parent is { } parent ? ChainRotation(parent) : 0f);

    /// <summary>
    /// Wraps the reading only; the stored angle stays as it is until something writes it.
    /// </summary>
    private static Vector3 LocalRotation(SceneObject obj) => new(0f, 0f, Degrees360(obj.LocalRotation));

    private static void LocalRotation(SceneObject obj, Vector3 value) => obj.LocalRotation = value.Z;

    /// <summary>
    /// Includes the object's own angle. That is why the WorldRotation write passes the parent:
    /// passing the object would also subtract the very angle being replaced.
    /// </summary>
    private static float ChainRotation(SceneObject obj)
    {
        var sum = 0f;
        // Climbs from the object to its root, where Parent is null and the loop ends; the cost
        // grows with the depth of the object.
        for (SceneObject? o = obj; o is not null; o = o.Parent) sum += o.LocalRotation;
        return sum;
    }

    /// <summary>
    /// Brings any finite angle into one turn, so that angles a whole number of turns apart give the
    /// same reading.
    /// </summary>
    private static float Degrees360(float degrees)
    {
        // The remainder keeps the sign of its left side in C#: 370 gives 10, but -450 gives -90,
        // which the next line has to lift.
        var d = degrees % 360f;
        // A negative remainder gains one turn, so -90 becomes 270. For -360 the remainder is
        // negative zero, which is not below 0; adding 0f turns it into plain 0. A tiny negative
        // such as -0.000001 rounds to exactly 360 in a float, so the upper end can occur.
        return d < 0f ? d + 360f : d + 0f;
    }
}
