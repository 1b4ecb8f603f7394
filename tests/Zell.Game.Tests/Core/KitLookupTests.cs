/*
 * Exercises the lookup extension methods that search a scene object's descendants or its scene by
 * name, path or component type. Each test builds its own KitRig, most through Tree, so no
 * hierarchy is shared between cases. Results are compared by reference, which tells apart objects
 * that carry the same name. The rig's Lines list collects log output, so the name lookups can also
 * be checked for what they log.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Core;

public class KitLookupTests
{
    /// <summary>
    /// An empty component that serves as the search target, so type lookups can match just what a
    /// test attached.
    /// </summary>
    private sealed class Marker : Component;

    /// <summary>root / (arm / hand / finger, leg), plus a second root.</summary>
    private static (KitRig Rig, SceneObject Root) Tree()
    {
        var rig = new KitRig();
        var root = rig.Object("root");
        var arm = root.CreateChild("arm");
        arm.CreateChild("hand").CreateChild("finger");
        root.CreateChild("leg");
        rig.Object("other");
        return (rig, root);
    }

    [Theory]
    [InlineData("arm", "root/arm")]
    [InlineData("arm/hand", "root/arm/hand")]
    [InlineData("finger", "root/arm/hand/finger")]
    [InlineData("arm/hand/finger", "root/arm/hand/finger")]
    [InlineData("leg", "root/leg")]
    public void GetChildGOB_finds_by_name_or_path(string name, string path)
    {
        var (rig, root) = Tree();
        // A bare name matches at any depth ("finger" sits three levels down), while a path is
        // followed from a direct child. The expected object is found separately, by its full path
        // from the scene root.
        var found = root.GetChildGOB(name);
        Assert.NotNull(found);
        Assert.Same(rig.Runtime.Scenes.ActiveScene!.Find(path), found);
        Assert.Empty(rig.Lines);
    }

    /// <summary>
    /// The misses are an unknown name, a path that starts below a direct child ("hand" is under
    /// "arm"), the searched object itself and an object under another root.
    /// </summary>
    [Theory]
    [InlineData("tail")]
    [InlineData("hand/finger")]
    [InlineData("root")]
    [InlineData("other")]
    public void GetChildGOB_logs_what_it_misses_and_the_component_form_stays_quiet(string name)
    {
        var (rig, root) = Tree();
        Assert.Null(root.GetChildGOB(name));
        Assert.Equal(new[] { "GetChildGOB(" + name + ") not found" }, rig.Lines);
        Assert.Null(root.AddComponent<Marker>().GetChildGOB(name));
        // Still one line after the second miss: the object form logged it and the component form
        // added nothing.
        Assert.Single(rig.Lines);
    }

    [Fact]
    public void Direct_children_in_order_and_images_on_descendants()
    {
        var (_, root) = Tree();
        Assert.Equal(new[] { "arm", "leg" }, root.GetChildGOBs().Select(c => c.Name));
        root.Find("arm/hand")!.AddComponent<Image>();
        // "hand" is a grandchild that has an Image. "leg" exists without one and "nothing" matches
        // no object, and both must give null.
        Assert.NotNull(root.GetChildImage("hand"));
        Assert.Null(root.GetChildImage("leg"));
        Assert.Null(root.GetChildImage("nothing"));
    }

    [Fact]
    public void Components_in_children_as_a_new_list_with_or_without_inactive_ones()
    {
        var (_, root) = Tree();
        root.AddComponent<Marker>();
        root.Find("arm/hand")!.AddComponent<Marker>();
        root.Find("leg")!.AddComponent<Marker>();
        root.Find("leg")!.SetActive(false);
        // The search includes the object it starts from: root and hand make 2, and the inactive
        // leg raises that to 3 only when asked for.
        Assert.Equal(2, root.GetComponentsInChildrenAsList<Marker>().Count);
        Assert.Equal(3, root.GetComponentsInChildrenAsList<Marker>(includeInactive: true).Count);
        Assert.NotSame(root.GetComponentsInChildrenAsList<Marker>(), root.GetComponentsInChildrenAsList<Marker>());
    }

    [Fact]
    public void FindInScene_walks_the_roots_in_order_taking_a_root_or_its_descendant()
    {
        var rig = new KitRig();
        var first = rig.Object("first");
        var deep = first.CreateChild("box").CreateChild("target");
        var rootTarget = rig.Object("target");
        var asker = rig.Object("asker");
        // The roots stand in the order first, target, asker. The whole tree under "first" is
        // searched before the next root, so the nested target wins over the root of the same name
        // until that root moves to index 0.
        Assert.Same(deep, asker.FindInScene("target"));
        rootTarget.SetSiblingIndex(0);
        Assert.Same(rootTarget, asker.FindInScene("target"));
        Assert.Same(deep, asker.FindInScene("box/target"));
        Assert.Same(first, asker.AddComponent<Marker>().FindInScene("first"));
        Assert.Null(asker.FindInScene("missing"));
    }

    [Fact]
    public void Look_ups_in_the_scene_stay_in_the_object_own_scene()
    {
        var rig = new KitRig();
        var asker = rig.Object("asker");
        // The asker already belongs to "Main" when the second scene is made, so the only target
        // and the only Marker are in a scene it must not search.
        var elsewhere = rig.Runtime.Scenes.CreateScene("Elsewhere");
        elsewhere.CreateObject("target").AddComponent<Marker>();
        Assert.Null(asker.FindInScene("target"));
        Assert.Null(asker.FindObjectOfTypeInScene<Marker>());
    }

    [Fact]
    public void FindObjectOfTypeInScene_takes_the_first_active_one_in_root_order()
    {
        var rig = new KitRig();
        var hidden = rig.Object("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var second = rig.Object("second").CreateChild("inner").AddComponent<Marker>();
        rig.Object("third").AddComponent<Marker>();
        var asker = rig.Object("asker");
        // The inactive "hidden" is passed over although it is the first root, and the Marker
        // nested under "second" comes before the one on "third".
        Assert.Same(second, asker.FindObjectOfTypeInScene<Marker>());
        // The asker now carries a Marker too, but as the last root it still loses to the earlier
        // one.
        Assert.Same(second, asker.AddComponent<Marker>().FindObjectOfTypeInScene<Marker>());
    }
}
