using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The scene that lives for the whole run and carries the game-wide managers. The save manager
/// comes first, since <see cref="Globals"/> loads its records when it is created. Globals takes its
/// companions (music player, analytics, profile manager, loading camera) from its own object when
/// created, so they are added to that object before it.
/// </summary>
public static class GlobalSceneBuilder
{
    public const int LoadingCameraDepth = -100;

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Builds the scene; <paramref name="orvanaLevelData"/> sets the profile manager's level data before it starts.</summary>
    public static void Build(Scene scene, Action<ZellOrvanaManager>? orvanaLevelData)
    {
        scene.CreateObject("SaveManager").AddComponent<SaveManager>();
        var provider = scene.CreateObject("OrvanaSDKProvider");
        provider.AddComponent<OrvanaSDKProvider>();
        var globals = scene.CreateObject("Globals");
        globals.AddComponent<ZellOrvanaManager>(manager =>
        {
            manager.orvanaSDKProvider = provider;
            orvanaLevelData?.Invoke(manager);
        });
        // Shows black while no scene of the day has a camera of its own; lowest depth so any other wins.
        globals.AddComponent<Camera>(c =>
        {
            c.Depth = LoadingCameraDepth;
            c.BackgroundColor = Color.Black;
        });
        globals.AddComponent<Globals>();
        SaveNotice.Build(scene.CreateObject("SaveNotice"));
    }
}
