/*
 * Builds a scene with a camera and one World object that carries the DemoGestureHints component
 * and is passed as parent to the hints. WalkPieceTemplates creates the hints, and Build stores
 * them in the component's fields and lists, through which it keeps them playing.
 * TutorialArt.Ensure runs first because the flip-book callbacks look their sprites up by name in
 * the same art store.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>Every gesture hint playing side by side on warm earth: the swipes, the tap, the push hand and the four flip-books, with their key glyphs.</summary>
public static class DemoGestureHintsSceneBuilder
{
    public const string SceneName = "DemoGestureHints";

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Drawing.Art;
        TutorialArt.Ensure(art);
        scene.CreateObject("Main Camera").AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#c99a6a");
            c.OrthographicSize = 3.6f;
        });
        var world = scene.CreateObject("World");
        // Added empty and filled below. Its Update goes through the swipes and the tap every time,
        // but the push hand and the flip-books are started only in its Start, so they must be
        // assigned before that runs.
        var show = world.AddComponent<DemoGestureHints>();
        // The two points give the direction: this swipe climbs from y -1.2 to 1.2 to match
        // InputAction.Up, and the sneak swipe runs the opposite way.
        show.swipes.Add(WalkPieceTemplates.Swipe(world, "Climb Swipe", new Vector2(-5.5f, -1.2f), new Vector2(-5.5f, 1.2f), InputAction.Up));
        show.swipes.Add(WalkPieceTemplates.Swipe(world, "Sneak Swipe", new Vector2(-2.5f, 1.2f), new Vector2(-2.5f, -1.2f), InputAction.Sneak));
        show.tap = WalkPieceTemplates.Tap(world, "Jump Tap", new Vector2(0.6f, 0.4f), InputAction.Jump);
        show.push = WalkPieceTemplates.Push(world, "Push Hand", new Vector2(2.6f, -2.4f), new Vector2(5.6f, -2.4f));
        // The four flip-books form a two by two grid, with columns at x 3.6 and 5.2 and rows at y
        // 1.8 and 0.
        show.flipBooks.Add(WalkPieceTemplates.FlipBook<ClimbTutorial>(world, "ClimbTutorial", new Vector2(3.6f, 1.8f), TutorialArt.SwipeDown, t =>
        {
            t.swipeUpSprite = art.Get(TutorialArt.SwipeUp);
            t.swipeDownSprite = art.Get(TutorialArt.SwipeDown);
        }));
        show.flipBooks.Add(WalkPieceTemplates.FlipBook<CrawlTutorial>(world, "CrawlTutorial", new Vector2(5.2f, 1.8f), TutorialArt.SwipeUp, t =>
        {
            t.swipeUpSprite = art.Get(TutorialArt.SwipeUp);
            t.swipeDownSprite = art.Get(TutorialArt.SwipeDown);
        }));
        show.flipBooks.Add(WalkPieceTemplates.FlipBook<SneakTutorial>(world, "SneakTutorial", new Vector2(3.6f, 0f), TutorialArt.Lips, t =>
        {
            t.lipsSprite = art.Get(TutorialArt.Lips);
            t.swipeUpSprite = art.Get(TutorialArt.SwipeUp);
            t.swipeDownSprite = art.Get(TutorialArt.SwipeDown);
        }));
        show.flipBooks.Add(WalkPieceTemplates.FlipBook<ThrowRockTutorial>(world, "ThrowRockTutorial", new Vector2(5.2f, 0f), TutorialArt.ThrowReady, t =>
        {
            t.readySprite = art.Get(TutorialArt.ThrowReady);
            t.swipeSprite = art.Get(TutorialArt.ThrowSwipe);
            t.throwSprite = art.Get(TutorialArt.ThrowRelease);
        }));
    }
}
