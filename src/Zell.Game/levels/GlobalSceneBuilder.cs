using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The scene that lives for the whole run and carries the game-wide managers: the save manager,
/// the platform's provider, and <see cref="Globals"/> with its companions (profile manager,
/// loading camera). Everything wakes after the whole scene is built, so Globals finds its companions.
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
        globals.AddComponent<Globals>();
        globals.AddComponent<ZellOrvanaManager>(manager =>
        {
            manager.orvanaSDKProvider = provider;
            orvanaLevelData?.Invoke(manager);
        });
        globals.AddComponent<ZellAnalyticsManager>();
        globals.AddComponent<WindowPlacementKeeper>();
        globals.AddComponent<FocusPause>();
        globals.AddComponent<ScenePause>();
        // The consent card's clicks play from here, as the card is gone once answered; apart from the music's sources.
        UISounds.Build(scene.CreateObject("InterfaceSounds"));
        AddMusicPlayer(globals);
        // Shows black while no scene of the day has a camera of its own; lowest depth so any other wins.
        globals.AddComponent<Camera>(c =>
        {
            c.Depth = LoadingCameraDepth;
            c.BackgroundColor = Color.Black;
        });
        SaveNotice.Build(scene.CreateObject("SaveNotice"));
    }

    /// <summary>Two music sources take turns, so one piece fades out while the next fades in.</summary>
    private static void AddMusicPlayer(SceneObject globals)
    {
        var audio = globals.Runtime.Audio;
        foreach (var name in new[] { "MusicSourceA", "MusicSourceB" })
            globals.CreateChild(name).AddComponent<AudioSource>(s =>
            {
                s.OutputGroup = audio.Mixer.Music;
                s.Loop = true;
            });
        globals.AddComponent<PimAudioManager>(m =>
        {
            m.mixer = audio.Mixer;
            m.renderPiece = name => MusicCatalog.Render(audio, name);
        });
    }
}
