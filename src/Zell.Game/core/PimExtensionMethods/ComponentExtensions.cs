/*
 * Lets code that holds a component move, scale, turn, flip and search without first fetching its
 * object. Every method is a single forward through component.Owner, nearly all to the method of
 * the same name in SceneObjectExtensions, so the arithmetic and the edge cases have to be changed
 * there. GetChildGOB goes straight to ChildLookup instead, which is what keeps a miss out of the
 * log. Nothing is cached here: two components with the same Owner see each other's changes on the
 * next read. A null component throws at the Owner access.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>
/// The members of <see cref="SceneObjectExtensions"/> on components, acting on the component's
/// object; a child that is not found is not logged here.
/// </summary>
public static class ComponentExtensions
{
    // ---- world position ----
    public static float GetX(this Component component) => component.Owner.GetX();
    public static float GetY(this Component component) => component.Owner.GetY();
    /// <summary>
    /// Gives 0 even after SetZ, since the third axis is filled in on reading and is not stored.
    /// </summary>
    public static float GetZ(this Component component) => component.Owner.GetZ();
    public static Vector2 GetXY(this Component component) => component.Owner.GetXY();
    public static Vector3 GetXYZ(this Component component) => component.Owner.GetXYZ();
    /// <summary>
    /// Moves the whole owner, not just this component, and keeps its y.
    /// </summary>
    public static void SetX(this Component component, float x) => component.Owner.SetX(x);
    public static void SetY(this Component component, float y) => component.Owner.SetY(y);
    /// <summary>
    /// Causes no movement: z is dropped on the way to the owner, and x and y are written back as
    /// they were read.
    /// </summary>
    public static void SetZ(this Component component, float z) => component.Owner.SetZ(z);
    public static void SetXY(this Component component, float x, float y) => component.Owner.SetXY(x, y);
    public static void SetXY(this Component component, Vector2 xy) => component.Owner.SetXY(xy);
    public static void SetXYZ(this Component component, float x, float y, float z) => component.Owner.SetXYZ(x, y, z);
    /// <summary>
    /// Takes the result of GetXYZ as it is, so a.SetXYZ(b.GetXYZ()) puts the owner of a where the
    /// owner of b stands.
    /// </summary>
    public static void SetXYZ(this Component component, Vector3 xyz) => component.Owner.SetXYZ(xyz);
    /// <summary>
    /// A single step, not a speed: an owner at x 3 given 0.5 goes to 3.5. A caller that moves
    /// something per frame has to scale the amount by the frame time itself.
    /// </summary>
    public static void AddX(this Component component, float x) => component.Owner.AddX(x);
    public static void AddY(this Component component, float y) => component.Owner.AddY(y);
    public static void AddZ(this Component component, float z) => component.Owner.AddZ(z);
    public static void AddXY(this Component component, float x, float y) => component.Owner.AddXY(x, y);
    public static void AddXY(this Component component, Vector2 xy) => component.Owner.AddXY(xy);
    public static void AddXYZ(this Component component, float x, float y, float z) => component.Owner.AddXYZ(x, y, z);
    /// <summary>
    /// The z part is lost on writing, so (1, 2, 5) moves the owner just as AddXY(1, 2) does.
    /// </summary>
    public static void AddXYZ(this Component component, Vector3 xyz) => component.Owner.AddXYZ(xyz);

    // ---- local position ----
    public static float GetLocalX(this Component component) => component.Owner.GetLocalX();
    public static float GetLocalY(this Component component) => component.Owner.GetLocalY();
    public static float GetLocalZ(this Component component) => component.Owner.GetLocalZ();
    public static Vector2 GetLocalXY(this Component component) => component.Owner.GetLocalXY();
    public static Vector3 GetLocalXYZ(this Component component) => component.Owner.GetLocalXYZ();
    /// <summary>
    /// Writes the owner's LocalPosition, not its Position, so x has to be given in local
    /// coordinates; a value from GetX fits only where the two agree.
    /// </summary>
    public static void SetLocalX(this Component component, float x) => component.Owner.SetLocalX(x);
    public static void SetLocalY(this Component component, float y) => component.Owner.SetLocalY(y);
    public static void SetLocalZ(this Component component, float z) => component.Owner.SetLocalZ(z);
    public static void SetLocalXY(this Component component, float x, float y) => component.Owner.SetLocalXY(x, y);
    public static void SetLocalXY(this Component component, Vector2 xy) => component.Owner.SetLocalXY(xy);
    public static void SetLocalXYZ(this Component component, float x, float y, float z) => component.Owner.SetLocalXYZ(x, y, z);
    public static void SetLocalXYZ(this Component component, Vector3 xyz) => component.Owner.SetLocalXYZ(xyz);
    public static void AddLocalX(this Component component, float x) => component.Owner.AddLocalX(x);
    public static void AddLocalY(this Component component, float y) => component.Owner.AddLocalY(y);
    public static void AddLocalZ(this Component component, float z) => component.Owner.AddLocalZ(z);
    public static void AddLocalXY(this Component component, float x, float y) => component.Owner.AddLocalXY(x, y);
    public static void AddLocalXY(this Component component, Vector2 xy) => component.Owner.AddLocalXY(xy);
    public static void AddLocalXYZ(this Component component, float x, float y, float z) => component.Owner.AddLocalXYZ(x, y, z);
    public static void AddLocalXYZ(this Component component, Vector3 xyz) => component.Owner.AddLocalXYZ(xyz);

    // ---- local scale ----
    public static float GetLocalScaleX(this Component component) => component.Owner.GetLocalScaleX();
    public static float GetLocalScaleY(this Component component) => component.Owner.GetLocalScaleY();
    /// <summary>
    /// Reads 1, unlike the z of positions, which reads 0.
    /// </summary>
    public static float GetLocalScaleZ(this Component component) => component.Owner.GetLocalScaleZ();
    public static Vector2 GetLocalScaleXY(this Component component) => component.Owner.GetLocalScaleXY();
    public static Vector3 GetLocalScaleXYZ(this Component component) => component.Owner.GetLocalScaleXYZ();
    /// <summary>
    /// The sign of the x scale is also the facing. Writing 1.5 to an owner scaled -1 turns it round
    /// as well as enlarging it; pass GetHFlip() times the size, here -1.5, to keep the side it
    /// faces.
    /// </summary>
    public static void SetLocalScaleX(this Component component, float x) => component.Owner.SetLocalScaleX(x);
    public static void SetLocalScaleY(this Component component, float y) => component.Owner.SetLocalScaleY(y);
    public static void SetLocalScaleZ(this Component component, float z) => component.Owner.SetLocalScaleZ(z);
    public static void SetLocalScaleXY(this Component component, float x, float y) => component.Owner.SetLocalScaleXY(x, y);
    public static void SetLocalScaleXY(this Component component, Vector2 xy) => component.Owner.SetLocalScaleXY(xy);
    public static void SetLocalScaleXYZ(this Component component, float x, float y, float z) => component.Owner.SetLocalScaleXYZ(x, y, z);
    public static void SetLocalScaleXYZ(this Component component, Vector3 xyz) => component.Owner.SetLocalScaleXYZ(xyz);
    /// <summary>
    /// The sum can cross zero and so change the facing: 0.5 plus -1 gives -0.5, and GetHFlip goes
    /// from 1 to -1.
    /// </summary>
    public static void AddLocalScaleX(this Component component, float x) => component.Owner.AddLocalScaleX(x);
    public static void AddLocalScaleY(this Component component, float y) => component.Owner.AddLocalScaleY(y);
    public static void AddLocalScaleZ(this Component component, float z) => component.Owner.AddLocalScaleZ(z);
    public static void AddLocalScaleXY(this Component component, float x, float y) => component.Owner.AddLocalScaleXY(x, y);
    public static void AddLocalScaleXY(this Component component, Vector2 xy) => component.Owner.AddLocalScaleXY(xy);
    public static void AddLocalScaleXYZ(this Component component, float x, float y, float z) => component.Owner.AddLocalScaleXYZ(x, y, z);
    public static void AddLocalScaleXYZ(this Component component, Vector3 xyz) => component.Owner.AddLocalScaleXYZ(xyz);

    // ---- world rotation, degrees 0 to 360 ----
    public static float GetRotationX(this Component component) => component.Owner.GetRotationX();
    /// <summary>
    /// Reads 0 for a mirrored owner too, because mirroring is held in the scale; ask GetHFlip for
    /// it.
    /// </summary>
    public static float GetRotationY(this Component component) => component.Owner.GetRotationY();
    /// <summary>
    /// Readings wrap, so a plain difference can mislead: an owner turned by -10 reads 350, which is
    /// 340 away from one at 10 although the two are 20 degrees apart.
    /// </summary>
    public static float GetRotationZ(this Component component) => component.Owner.GetRotationZ();
    public static Vector2 GetRotationXY(this Component component) => component.Owner.GetRotationXY();
    public static Vector3 GetRotationXYZ(this Component component) => component.Owner.GetRotationXYZ();
    public static void SetRotationX(this Component component, float x) => component.Owner.SetRotationX(x);
    public static void SetRotationY(this Component component, float y) => component.Owner.SetRotationY(y);
    /// <summary>
    /// Fixes the world angle only for the moment of the call, since the parents' angles are
    /// subtracted once. Under a parent at 30, setting 90 stores 60; when that parent turns to 50,
    /// the owner reads 110.
    /// </summary>
    public static void SetRotationZ(this Component component, float z) => component.Owner.SetRotationZ(z);
    public static void SetRotationXY(this Component component, float x, float y) => component.Owner.SetRotationXY(x, y);
    public static void SetRotationXY(this Component component, Vector2 xy) => component.Owner.SetRotationXY(xy);
    public static void SetRotationXYZ(this Component component, float x, float y, float z) => component.Owner.SetRotationXYZ(x, y, z);
    public static void SetRotationXYZ(this Component component, Vector3 xyz) => component.Owner.SetRotationXYZ(xyz);
    public static void AddRotationX(this Component component, float x) => component.Owner.AddRotationX(x);
    public static void AddRotationY(this Component component, float y) => component.Owner.AddRotationY(y);
    /// <summary>
    /// Takes negative amounts as well: at 10, adding -30 leads to a reading of 340.
    /// </summary>
    public static void AddRotationZ(this Component component, float z) => component.Owner.AddRotationZ(z);
    public static void AddRotationXY(this Component component, float x, float y) => component.Owner.AddRotationXY(x, y);
    public static void AddRotationXY(this Component component, Vector2 xy) => component.Owner.AddRotationXY(xy);
    public static void AddRotationXYZ(this Component component, float x, float y, float z) => component.Owner.AddRotationXYZ(x, y, z);
    /// <summary>
    /// Only the z part turns the owner, so (5, 5, 90) is a turn by 90.
    /// </summary>
    public static void AddRotationXYZ(this Component component, Vector3 xyz) => component.Owner.AddRotationXYZ(xyz);

    // ---- local rotation, degrees 0 to 360 ----
    public static float GetLocalRotationX(this Component component) => component.Owner.GetLocalRotationX();
    public static float GetLocalRotationY(this Component component) => component.Owner.GetLocalRotationY();
    /// <summary>
    /// Leaves the parents out: an owner with 60 of its own under a parent at 30 reads 60 here and
    /// 90 from GetRotationZ. Without a parent the two agree.
    /// </summary>
    public static float GetLocalRotationZ(this Component component) => component.Owner.GetLocalRotationZ();
    public static Vector2 GetLocalRotationXY(this Component component) => component.Owner.GetLocalRotationXY();
    public static Vector3 GetLocalRotationXYZ(this Component component) => component.Owner.GetLocalRotationXYZ();
    public static void SetLocalRotationX(this Component component, float x) => component.Owner.SetLocalRotationX(x);
    public static void SetLocalRotationY(this Component component, float y) => component.Owner.SetLocalRotationY(y);
    /// <summary>
    /// Stores the number as given, so 450 stays 450 on the owner and reads 90.
    /// </summary>
    public static void SetLocalRotationZ(this Component component, float z) => component.Owner.SetLocalRotationZ(z);
    public static void SetLocalRotationXY(this Component component, float x, float y) => component.Owner.SetLocalRotationXY(x, y);
    public static void SetLocalRotationXY(this Component component, Vector2 xy) => component.Owner.SetLocalRotationXY(xy);
    public static void SetLocalRotationXYZ(this Component component, float x, float y, float z) => component.Owner.SetLocalRotationXYZ(x, y, z);
    public static void SetLocalRotationXYZ(this Component component, Vector3 xyz) => component.Owner.SetLocalRotationXYZ(xyz);
    public static void AddLocalRotationX(this Component component, float x) => component.Owner.AddLocalRotationX(x);
    public static void AddLocalRotationY(this Component component, float y) => component.Owner.AddLocalRotationY(y);
    /// <summary>
    /// Turns the owner as far as AddRotationZ does for the same amount, because there the parents'
    /// sum is added for the reading and subtracted again for the write.
    /// </summary>
    public static void AddLocalRotationZ(this Component component, float z) => component.Owner.AddLocalRotationZ(z);
    public static void AddLocalRotationXY(this Component component, float x, float y) => component.Owner.AddLocalRotationXY(x, y);
    public static void AddLocalRotationXY(this Component component, Vector2 xy) => component.Owner.AddLocalRotationXY(xy);
    public static void AddLocalRotationXYZ(this Component component, float x, float y, float z) => component.Owner.AddLocalRotationXYZ(x, y, z);
    public static void AddLocalRotationXYZ(this Component component, Vector3 xyz) => component.Owner.AddLocalRotationXYZ(xyz);

    // ---- flipping and facing ----

    public static int GetHFlip(this Component component) => component.Owner.GetHFlip();

    /// <summary>
    /// A y scale of exactly 0 counts as flipped and gives -1.
    /// </summary>
    public static int GetVFlip(this Component component) => component.Owner.GetVFlip();

    /// <summary>
    /// Chooses a side and does not toggle: a second call with the same value changes nothing. To
    /// reverse the owner, pass -GetHFlip().
    /// </summary>
    public static void SetHFlip(this Component component, int flipDir) => component.Owner.SetHFlip(flipDir);

    /// <summary>
    /// Touches the y scale alone: (2, 1.5) with -1 becomes (2, -1.5).
    /// </summary>
    public static void SetVFlip(this Component component, int flipDir) => component.Owner.SetVFlip(flipDir);

    /// <summary>
    /// A target exactly at the owner's world x counts as right: with the owner at 5, a target of 5
    /// gives 1 and 4.9 gives -1.
    /// </summary>
    public static int DirTowardX(this Component component, float targetX) => component.Owner.DirTowardX(targetX);

    /// <summary>
    /// Because a tie counts as right, an owner that moves left and lands exactly on its target
    /// turns right at the next call.
    /// </summary>
    public static void FaceX(this Component component, float targetX) => component.Owner.FaceX(targetX);

    /// <summary>
    /// Follows the tie rule of DirTowardX, so with the target on the owner's own x it is true only
    /// while the x scale is above 0. Rotation plays no part in the answer.
    /// </summary>
    public static bool IsFacingX(this Component component, float targetX) => component.Owner.IsFacingX(targetX);

    // ---- look-ups ----

    public static SceneObject? GetChildGOB(this Component component, string name) => ChildLookup.Find(component.Owner, name);

    /// <summary>
    /// The list is built at the call and leaves out destroyed children, so a caller can add or
    /// remove children while looping over it; children added later do not show up in it.
    /// </summary>
    public static List<SceneObject> GetChildGOBs(this Component component) => ChildLookup.Children(component.Owner);

    /// <summary>
    /// The name picks one object first and only that object is asked for the renderer, so the
    /// result is null when it has none, even if a deeper object of the same name does.
    /// </summary>
    public static SpriteRenderer? GetChildSprite(this Component component, string name) => component.Owner.GetChildSprite(name);

    /// <summary>
    /// Null does not tell a missing object from one without an Image; use GetChildGOB where the
    /// difference matters.
    /// </summary>
    public static Image? GetChildImage(this Component component, string name) => component.Owner.GetChildImage(name);

    /// <summary>
    /// T only has to be a reference type, so an interface works too and collects the components
    /// that implement it.
    /// </summary>
    public static List<T> GetComponentsInChildrenAsList<T>(this Component component, bool includeInactive = false) where T : class
        => component.Owner.GetComponentsInChildrenAsList<T>(includeInactive);

    /// <summary>
    /// Goes root by root: a root's own name is checked, then the objects below it, before the next
    /// root. A match below the first root therefore wins over a later root with that name.
    /// Destroyed roots are skipped.
    /// </summary>
    public static SceneObject? FindInScene(this Component component, string objName) => component.Owner.FindInScene(objName);

    /// <summary>
    /// The component only names the scene. The search does not start at its owner, so the result
    /// need not be the nearest T; GetComponentsInChildrenAsList stays at and below the owner.
    /// </summary>
    public static T? FindObjectOfTypeInScene<T>(this Component component) where T : class => component.Owner.FindObjectOfTypeInScene<T>();
}
