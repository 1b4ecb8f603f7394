/*
 * Checks finding objects by path, finding components up and down the hierarchy, sibling order,
 * transforms under parents, and building from templates. The constructor makes one small tree that
 * the tests start from, and as xUnit creates a new instance per test, changes to it don't carry
 * over. Marker components carry a Tag, so that results can be compared by name, and Other exists
 * only on the root.
 */
using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.Tests.Objects;

public class LookupTests
{
    private readonly EngineFixture f = new();
    private readonly SceneObject root;
    private readonly SceneObject arm;
    private readonly SceneObject hand;
    private readonly SceneObject hidden;

    /// <summary>
    /// Builds Girl with the children Arm and Hidden, and Hand below Arm. Hidden is switched off
    /// before its Marker is added, so that marker sits on an inactive object from the start.
    /// </summary>
    public LookupTests()
    {
        root = f.Create("Girl");
        arm = root.CreateChild("Arm");
        hand = arm.CreateChild("Hand");
        hidden = root.CreateChild("Hidden");
        hidden.SetActive(false);
        hand.AddComponent<Marker>(m => m.Tag = "hand");
        hidden.AddComponent<Marker>(m => m.Tag = "hidden");
        root.AddComponent<Other>();
    }

    /// <summary>
    /// Each path segment names a direct child, so "Hand" alone finds nothing from Girl although it
    /// exists deeper down. Inactive objects are found, and an empty path gives null rather than the
    /// object itself.
    /// </summary>
    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Hand", "Hand")]
    [InlineData("Hidden", "Hidden")]
    [InlineData("Hand", null)]
    [InlineData("Arm/Nope", null)]
    [InlineData("", null)]
    public void Find_child_by_name_or_slash_path(string path, string? expected)
    {
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Scene_find_starts_at_a_root()
    {
        // The first segment must name a root object, so "Arm" alone gives null.
        Assert.Same(hand, f.Scene.Find("Girl/Arm/Hand"));
        Assert.Null(f.Scene.Find("Arm"));
    }

    [Fact]
    public void Components_in_children_skip_inactive_unless_asked()
    {
        Assert.Equal(new[] { "hand" }, root.GetComponentsInChildren<Marker>().Select(m => m.Tag));
        Assert.Equal(new[] { "hand", "hidden" }, root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Tag));
        // The search includes the object it starts from, and the inactive rule applies to that
        // object too: without the flag, Hidden doesn't find its own Marker.
        Assert.Equal("hidden", hidden.GetComponentInChildren<Marker>(includeInactive: true)?.Tag);
        Assert.Null(hidden.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void Component_on_self_and_in_parents()
    {
        Assert.NotNull(root.GetComponent<Other>());
        Assert.Null(arm.GetComponent<Other>());
        Assert.Same(root.GetComponent<Other>(), hand.GetComponentInParent<Other>());
        // The upward search begins at the object itself, so hand's own Marker is returned, while
        // Other above had to be fetched from two levels up.
        Assert.Same(hand.GetComponent<Marker>(), hand.GetComponentInParent<Marker>());
    }

    [Fact]
    public void Roots_of_a_scene_in_creation_order_and_sibling_index()
    {
        var second = f.Create("Second");
        var third = f.Create("Third");
        Assert.Equal(new[] { "Girl", "Second", "Third" }, f.Scene.RootObjects.Select(o => o.Name));
        // Moving Third to the front shifts the others back by one, so Second goes from index 1 to
        // 2.
        third.SetSiblingIndex(0);
        Assert.Equal(new[] { "Third", "Girl", "Second" }, f.Scene.RootObjects.Select(o => o.Name));
        Assert.Equal(2, second.SiblingIndex);
    }

    [Fact]
    public void World_transform_follows_the_parent_and_reparenting_keeps_the_world_pose()
    {
        // The root's 90 degree turn maps arm's offset (1, 0) to (0, 1), and adding the root's (10,
        // 0) gives (10, 1).
        root.LocalPosition = new Vector2(10, 0);
        root.LocalRotation = 90;
        arm.LocalPosition = new Vector2(1, 0);
        AssertNear(new Vector2(10, 1), arm.Position);

        // Losing its parent makes arm a root, so its local values must be rewritten for the world
        // pose to stay at (10, 1) and 90 degrees.
        arm.SetParent(null);
        AssertNear(new Vector2(10, 1), arm.Position);
        Assert.Equal(90, arm.Rotation, 3);
        Assert.Contains(arm, f.Scene.RootObjects);
    }

    [Fact]
    public void Templates_build_a_fresh_subtree_each_time()
    {
        // The callback runs for each Instantiate call, so both rocks get a Shadow and Marker of
        // their own, giving two "rock" tags under root.
        var template = new Template("Rock", r => r.CreateChild("Shadow").AddComponent<Marker>(m => m.Tag = "rock"));
        var a = template.Instantiate(root);
        var b = template.Instantiate(root);
        Assert.NotSame(a, b);
        Assert.Same(root, a.Parent);
        Assert.NotSame(a.Find("Shadow"), b.Find("Shadow"));
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Count(m => m.Tag == "rock"));
    }

    /// <summary>
    /// Compares by distance because rotating with floats leaves small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Marker : Component
    {
        public string Tag { get; set; } = "";
    }

    private sealed class Other : Component;
}
