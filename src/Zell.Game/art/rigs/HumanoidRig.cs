/*
 * Turns a look into finished skeleton data in one pass. Build measures the figure with
 * HumanoidFrame, has HumanoidArt register its pictures, then lays down bones, slots, attachments
 * and animations in that order, as each step refers by name to what came before. Clothes, headwear
 * and the can decide which slots exist, and SlotPieces repeats the same conditions to hang a
 * picture on each. Animations come last, through a HumanoidBody that knows the measures and
 * whether there is a can or a scarf tail.
 */
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Builds a humanoid rig from a look, facing right with the soles at the origin: far limbs behind
/// the body and shaded, near limbs in front, the face on its own slots. Every humanoid has the
/// animations in <see cref="AnimationNames"/>; faces play on <see cref="FaceTrack"/> over any body animation.
/// </summary>
public static class HumanoidRig
{
    public const int FaceTrack = 1;

    /// <summary>Ground covered by one second of the walks (the slower walks use shares of it), the crouched walk and the run.</summary>
    public const float WalkStride = 2.75f;
    public const float SneakStride = 1.5f;
    public const float RunStride = 5f;

    /// <summary>
    /// These names serve as bone names, and Torso, Head and Can also as slot and picture names.
    /// SlotPieces spells some pictures as literals, such as "torso", so a changed value must be
    /// changed there too.
    /// </summary>
    public const string Hip = "hip";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Can = "can";

    /// <summary>The can's picture when it holds the day's water.</summary>
    public const string FullCan = "can_full";

    /// <summary>The slot in the near hand and what it can hold.</summary>
    public const string Held = "held";

    /// <summary>The bone at the near hand's grip that a carried item follows.</summary>
    public const string Hold = "hold";
    /// <summary>
    /// Each of these is both the key of a registered picture and the name of its attachment on the
    /// Held slot.
    /// </summary>
    public const string Rock = "rock";
    public const string Apple = "apple";
    public const string Cup = "cup";
    public const string Slate = "slate";

    public static IReadOnlyList<string> AnimationNames => HumanoidAnimations.Names;

    public static string Face(Mood mood) => "face_" + FaceArt.Key(mood);

    public static SkeletonData Build(ArtLibrary art, HumanoidLook look)
    {
        var f = new HumanoidFrame(look);
        var sprites = HumanoidArt.Register(art, look, f);
        var r = f.HeadRadius;
        // Positions are relative to the parent bone, with y up and x towards the way the figure
        // faces. The can, skirt and scarf tail bones exist for every look, even one that has no
        // slot to show on them.
        var b = new SkeletonBuilder(look.Name)
            .Bone("root")
            .Bone(Hip, "root", y: f.HipHeight)
            .Bone(Torso, Hip)
            .Bone("neck", Torso, x: 0.04f * f.TorsoWidth, y: f.TorsoLength - 0.01f)
            .Bone(Head, "neck", y: f.NeckLength)
            .Bone("scarf_tail", Head, x: -0.85f * r, y: 0.32f * r)
            .Bone(Can, Torso, x: -0.5f * f.TorsoWidth - 0.1f * f.Scale, y: 0.56f * f.TorsoLength, rotation: -4f)
            .Bone("skirt", Hip, y: 0.06f * f.Scale);
        foreach (var side in new[] { "far", "near" })
        {
            // Sets the far limbs slightly back and the near ones slightly forward, by 0.035 of the
            // torso width at the hips and twice that at the shoulders. For an adult at scale 1 the
            // thighs sit at about -0.012 and 0.012.
            var dx = side == "far" ? -0.035f : 0.035f;
            b.Bone("arm_" + side, Torso, x: dx * f.TorsoWidth * 2f - 0.02f, y: f.ShoulderHeight)
                .Bone("forearm_" + side, "arm_" + side, y: -f.UpperArmLength)
                .Bone("hand_" + side, "forearm_" + side, y: -f.ForearmLength)
                .Bone("thigh_" + side, Hip, x: dx * f.TorsoWidth)
                .Bone("shin_" + side, "thigh_" + side, y: -f.ThighLength)
                .Bone("foot_" + side, "shin_" + side, y: -f.ShinLength);
        }

        // Uses the same offset as the rock and apple pictures on the Held slot, so a carried item
        // sits where a held one would.
        b.Bone(Hold, "hand_near", y: -0.35f * f.HandWidth);
        // From here on the order of slots is the drawing order, back to front: far limbs, can,
        // torso, near leg, skirt, head and face, headwear, near arm. Moving a line changes what
        // covers what; the skirt, for instance, must follow the near leg to hide its top.
        Arm(b, "far", RigPaint.FarShade);
        Leg(b, "far", RigPaint.FarShade);
        if (look.JerryCan) b.Slot(Can, Can, Can);
        b.Slot("neck", Head, "neck").Slot(Torso, Torso, Torso);
        Leg(b, "near", Color.White);
        if (look.Garment == Garment.Dress) b.Slot("skirt", "skirt", "skirt");
        // Comes before the head so that the tail hangs behind it, while the scarf itself is added
        // after the face.
        if (look.HeadWear == HeadWear.Scarf) b.Slot("scarf_tail", "scarf_tail", "scarf_tail");
        b.Slot(Head, Head, Head);
        // A scarf takes the place of the hair, whereas a cap goes on top of it.
        if (look.HeadWear != HeadWear.Scarf) b.Slot("hair", Head, "hair");
        b.Slot("eyes", Head, FaceArt.Eyes(Mood.Neutral))
            .Slot("brows", Head, FaceArt.Brows(Mood.Neutral))
            .Slot("mouth", Head, FaceArt.MouthOf(Mood.Neutral));
        if (look.HeadWear == HeadWear.Scarf) b.Slot("scarf", Head, "scarf");
        if (look.HeadWear == HeadWear.Cap) b.Slot("cap", Head, "cap");
        if (look.JerryCan) b.Slot("strap", Torso, "strap");
        Arm(b, "near", Color.White);
        // Named without a picture, so the hand starts out empty until an animation or the game
        // shows one of these attachments.
        b.Slot(Held, "hand_near")
            .Attachment(Held, Rock, sprites[Rock], y: -0.35f * f.HandWidth)
            .Attachment(Held, Apple, sprites[Apple], y: -0.35f * f.HandWidth)
            .Attachment(Held, Cup, sprites[Cup], y: -0.3f * f.HandWidth)
            .Attachment(Held, Slate, sprites[Slate], y: -0.3f * f.HandWidth, rotation: -80f);

        // Gives each slot its picture. A slot listed in SlotPieces must have been created above
        // under the same condition.
        foreach (var slot in SlotPieces(look))
            b.Attachment(slot.Slot, slot.Piece, sprites[slot.Piece]);
        // A second picture on the can's slot, beside the ordinary one from SlotPieces.
        if (look.JerryCan) b.Attachment(Can, FullCan, sprites[FullCan]);
        // Every mood's eyes, brows and mouth are attached up front, so a face can change by
        // switching attachments alone.
        foreach (var mood in Enum.GetValues<Mood>())
        {
            b.Attachment("eyes", FaceArt.Eyes(mood), sprites[FaceArt.Eyes(mood)])
                .Attachment("brows", FaceArt.Brows(mood), sprites[FaceArt.Brows(mood)])
                .Attachment("mouth", FaceArt.MouthOf(mood), sprites[FaceArt.MouthOf(mood)]);
        }
        // Closed eyes belong to no mood, so the loop above does not add them.
        b.Attachment("eyes", FaceArt.ClosedEyes, sprites[FaceArt.ClosedEyes]);

        HumanoidAnimations.Add(b, new HumanoidBody(f, look.JerryCan, look.HeadWear == HeadWear.Scarf));
        return b.Build();
    }

    /// <summary>
    /// Pairs each slot with the picture it shows at rest. Both sides share one set of limb
    /// pictures, so "arm_far" and "arm_near" both map to "upper_arm". Held and the face slots are
    /// left out because Build attaches their pictures itself.
    /// </summary>
    private static IEnumerable<(string Slot, string Piece)> SlotPieces(HumanoidLook look)
    {
        foreach (var side in new[] { "far", "near" })
        {
            yield return ("arm_" + side, "upper_arm");
            yield return ("forearm_" + side, "forearm");
            yield return ("hand_" + side, "hand");
            yield return ("thigh_" + side, "thigh");
            yield return ("shin_" + side, "shin");
            yield return ("foot_" + side, "foot");
        }
        yield return ("neck", "neck");
        yield return (Torso, "torso");
        if (look.Garment == Garment.Dress) yield return ("skirt", "skirt");
        yield return (Head, "head");
        if (look.HeadWear != HeadWear.Scarf) yield return ("hair", "hair");
        if (look.HeadWear == HeadWear.Scarf)
        {
            yield return ("scarf", "scarf");
            yield return ("scarf_tail", "scarf_tail");
        }
        if (look.HeadWear == HeadWear.Cap) yield return ("cap", "cap");
        // Only the can and its strap may follow this line, since looks without a can stop here.
        if (!look.JerryCan) yield break;
        yield return (Can, "can");
        yield return ("strap", "strap");
    }

    /// <summary>
    /// The shade is what tells the far arm from the near one, as both use the same pictures. The
    /// hand comes last and so lies over the forearm.
    /// </summary>
    private static void Arm(SkeletonBuilder b, string side, Color shade) =>
        b.Slot("arm_" + side, "arm_" + side, "upper_arm", shade)
            .Slot("forearm_" + side, "forearm_" + side, "forearm", shade)
            .Slot("hand_" + side, "hand_" + side, "hand", shade);

    private static void Leg(SkeletonBuilder b, string side, Color shade) =>
        b.Slot("thigh_" + side, "thigh_" + side, "thigh", shade)
            .Slot("shin_" + side, "shin_" + side, "shin", shade)
            .Slot("foot_" + side, "foot_" + side, "foot", shade);
}
