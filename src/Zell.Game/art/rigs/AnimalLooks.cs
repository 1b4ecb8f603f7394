/*
 * Holds the fixed measurements and colours of three four-legged animals, each as one shared
 * QuadrupedLook created when the class initialises, plus a list of them all.
 */
namespace Zell;

/// <summary>The animals of the savanna: a hunched spotted hyena, a white-and-brown goat and a long-tailed monkey.</summary>
public static class AnimalLooks
{
    /// <summary>
    /// The front is 0.16 higher than the hind, which gives the back its slope.
    /// </summary>
    public static QuadrupedLook Hyena { get; } = new("hyena", QuadrupedKind.Hyena)
    {
        BodyLength = 0.78f, BodyDepth = 0.46f, FrontHeight = 0.66f, HindHeight = 0.5f, LegWidth = 0.12f,
        NeckLength = 0.26f, NeckAngle = 58f, HeadLength = 0.38f,
        TailLength = 0.3f, TailSegments = 2, TailWidth = 0.06f, TailAngle = -25f, TailCurl = 5f, WalkStride = 1.6f, RunStride = 6f,
        Coat = Paint.Hex("#b39a6e"), Belly = Paint.Hex("#cdb98e"), Marking = Paint.Hex("#5c4632"), Dark = Paint.Hex("#3b2d22"),
    };

    /// <summary>
    /// Strides and tail curl are not set here, so the goat keeps whatever QuadrupedLook starts
    /// with.
    /// </summary>
    public static QuadrupedLook Goat { get; } = new("goat", QuadrupedKind.Goat)
    {
        BodyLength = 0.62f, BodyDepth = 0.36f, FrontHeight = 0.5f, HindHeight = 0.52f, LegWidth = 0.075f,
        NeckLength = 0.22f, NeckAngle = 30f, HeadLength = 0.28f,
        TailLength = 0.12f, TailSegments = 1, TailWidth = 0.06f, TailAngle = -150f,
        Coat = Paint.Hex("#f2eee5"), Belly = Paint.Hex("#e2dccd"), Marking = Paint.Hex("#8c5a34"), Dark = Paint.Hex("#4a3527"),
    };

    /// <summary>
    /// The tail is more than twice the body length, hence six segments where the goat has one.
    /// </summary>
    public static QuadrupedLook Monkey { get; } = new("monkey", QuadrupedKind.Monkey)
    {
        BodyLength = 0.38f, BodyDepth = 0.26f, FrontHeight = 0.3f, HindHeight = 0.34f, LegWidth = 0.07f,
        NeckLength = 0.08f, NeckAngle = 50f, HeadLength = 0.2f,
        TailLength = 0.85f, TailSegments = 6, WalkStride = 0.9f, RunStride = 3.5f, TailWidth = 0.05f, TailAngle = -145f, TailCurl = -14f,
        Coat = Paint.Hex("#8e8a6c"), Belly = Paint.Hex("#d9d2b8"), Marking = Paint.Hex("#6f6a52"), Dark = Paint.Hex("#3a2e28"),
    };

    /// <summary>
    /// Must stay below the three looks: static initialisers run in textual order, so placed above
    /// them it would collect nulls. A new animal has to be added here by hand.
    /// </summary>
    public static IReadOnlyList<QuadrupedLook> All { get; } = new[] { Hyena, Goat, Monkey };
}
