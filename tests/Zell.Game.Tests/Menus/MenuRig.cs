using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Services;

namespace Zell.Game.Tests.Menus;

/// <summary>
/// The game booted headless on a scene with a recording platform service and a signed-in
/// profile, so menus do not freeze waiting for a sign-in. Input goes through the same snapshot a
/// player's does: pointer taps, keys and pad buttons.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    private RecordingOrvanaService? service;

    private readonly string profile;
    private readonly OrvanaLocale? locale;

    /// <param name="signInAtStart">Sign in before any scene asks, so scenes that ask later never freeze (the profile's file is not switched to).</param>
    public MenuRig(string? startScene = MainMenuSceneBuilder.SceneName, string profile = "p1", OrvanaLocale? locale = null,
        string? deviceLanguage = null, bool signInAtStart = false)
    {
        this.profile = profile;
        this.locale = locale;
        Harness = new GameHarness(startScene: startScene ?? SceneCatalog.FirstScene,
            platformService: RecordingOrvanaService.Factory(made => service = made));
        if (deviceLanguage is not null) Runtime.Services.Register<ISystemLanguage>(new FixedLanguage(deviceLanguage));
        Runtime.Services.Register<IWebPageOpener>(Opener = new RecordingWebPageOpener(new WebAddressPolicy(new[] { StudioPage }), Runtime.Log));
        Harness.StepUntil(() => Globals.GetInstance(Runtime) is not null, 10, "the global scene");
        if (!signInAtStart) return;
        Service.SignIn(profile, locale);
        Harness.Step();
    }

    public const string StudioPage = "https://example.org/zell";

    public GameHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public RecordingOrvanaService Service => service!;

    public RecordingWebPageOpener Opener { get; }

    public Globals Globals => Globals.GetInstance(Runtime)!;

    public MainMenuScene? Menu => Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)?.FindComponent<MainMenuScene>();

    /// <summary>
    /// Steps until the menu's fade-in and its shown panel are done; the first time, the profile
    /// signs in once the menu has asked for it, as a player's would.
    /// </summary>
    public MainMenuScene WaitForMenu()
    {
        Harness.StepUntil(() => Menu is { state: GenericScene.SceneState.ACTIVE }, 600, "menu faded in");
        if (!Globals.orvanaManager!.IsCurrProfileLoggedIn())
        {
            Harness.StepUntil(() => Service.Count("CheckUserAuth") > 0, 10, "sign-in asked for");
            Service.SignIn(profile, locale);
            Harness.Step(3);
        }
        Harness.StepUntil(() => Menu is { state: GenericScene.SceneState.ACTIVE } m && m.activeGUI is { state: ZellGUI.GUIState.ACTIVE }, 600, "menu ready");
        return Menu!;
    }

    /// <summary>Steps until the panel of that name is the one shown and fully in.</summary>
    public void WaitForPanel(string name) =>
        Harness.StepUntil(() => Menu?.activeGUI is { state: ZellGUI.GUIState.ACTIVE } gui && gui.Owner.Name == name, 240, name + " shown");

    /// <summary>Leaves the menu for a fresh copy of it, which reads the player record anew.</summary>
    public MainMenuScene ReloadMenu()
    {
        var old = Menu!;
        old.StartTransOut(MainMenuSceneBuilder.SceneName);
        Harness.StepUntil(() => Menu is { } m && m != old, 300, "menu reloaded");
        return WaitForMenu();
    }

    public SceneObject Find(string name) =>
        Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)!.RootObjects.Select(r => r.Name == name ? r : r.FindDescendant(name))
            .First(o => o is not null)!;

    public void Click(string name) => Harness.Tap(Find(name).GetComponent<RectTransform>()!.WorldRect.Center);

    public void Key(Key key)
    {
        Harness.Host.Input.PressKey(key);
        Harness.Step();
        Harness.Host.Input.ReleaseKey(key);
        Harness.Step();
    }

    public void Pad(GamepadButton button)
    {
        Harness.Host.Input.PressButton(button);
        Harness.Step();
        Harness.Host.Input.ReleaseButton(button);
        Harness.Step();
    }

    public void Stick(Vector2 direction)
    {
        Harness.Host.Input.SetSticks(direction, Vector2.Zero);
        Harness.Step();
        Harness.Host.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        Harness.Step();
    }

    public string? Focused => Runtime.UI.Navigation.Current?.Owner.Name;

    /// <summary>Moves the focus with a key until the named button has it.</summary>
    public void FocusWith(Key key, string name, int tries = 40)
    {
        for (var i = 0; i < tries && Focused != name; i++) Key(key);
        Assert.Equal(name, Focused);
    }

    public void Dispose() => Harness.Dispose();

    private sealed class FixedLanguage(string tag) : ISystemLanguage
    {
        public string Tag { get; } = tag;
    }
}
