using Zell.Engine.Scenes;

namespace Zell.Game.Tests.Areas.Home;

/// <summary>
/// The area rig with the real house and yard under their own names, played by the stand-in girl
/// with the recording HUD and narrator, or by the game's own girl and HUD. The coffee ceremony and the credits are empty scenes, so a
/// test sees that the area asked for them.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    public const string House = HouseSceneBuilder.SceneName;
    public const string Garden = GardenSceneBuilder.SceneName;
    public const int MorningHouseStep = 0;
    public const int MorningGardenStep = 1;
    public const int EveningGardenStep = 25;
    public const int EveningHouseStep = 26;
    public const int ClosingGardenStep = 27;

    /// <summary>The game's own girl and HUD with the recording narrator, for the flows through the player's input.</summary>
    public static readonly AreaSlots RealGirl = AreaSlots.Game with
    {
        Voiceover = (scene, _, _) =>
        {
            var narrator = scene.CreateObject("VoiceoverManager");
            narrator.AddComponent<RecordingVoiceover>();
            return narrator;
        },
    };

    public HomeRig(bool realGirl = false)
    {
        Area = new AreaRig();
        var slots = realGirl ? RealGirl : TestArea.Slots;
        Runtime.Scenes.Register(House, scene => HouseSceneBuilder.Build(scene, slots));
        Runtime.Scenes.Register(Garden, scene => GardenSceneBuilder.Build(scene, slots));
        Runtime.Scenes.Register(LevelGarden3.COFFEE_SCENE, _ => { });
        Runtime.Scenes.Register(SceneNames.EndingCredits, _ => { });
    }

    public AreaRig Area { get; }

    public Zell.Engine.Core.Runtime Runtime => Area.Runtime;

    public Globals.SessionData Session => Area.Session;

    public StandInGirl Girl => Area.Girl;

    public RecordingVoiceover Voiceover => Area.Voiceover;

    public T EnterStep<T>(int index) where T : WaterLevel => Area.EnterStep<T>(index);

    /// <summary>Loads a step without waiting for play: for scripts that stay passive after their fade-in.</summary>
    public T LoadStep<T>(int index) where T : WaterLevel
    {
        Session.currSceneIndex = index;
        var name = Area.Globals.sceneOrder[index].sceneName;
        Runtime.Scenes.LoadSceneAsync(name);
        Area.Harness.StepUntil(() => Area.Find<T>(name) is { levelTimeElapsed: > 0f }, 120, name + " started");
        return Area.Find<T>(name)!;
    }

    public bool Loaded(string scene) => Runtime.Scenes.IsLoaded(scene);

    /// <summary>Walks the girl to a world x by pointing at the ground there, and steps until she stands near it.</summary>
    public void WalkTo(float x, int frameBudget = 60 * 12)
    {
        Area.PointAt(x);
        Area.Harness.StepUntil(() => MathF.Abs(Girl.Owner.Position.X - x) < 0.2f, frameBudget, "the girl at x " + x);
    }

    /// <summary>Taps an object as a player does: a press on it, which sends her there and makes it the action target.</summary>
    public void Tap(Zell.Engine.Objects.SceneObject target, float lift = 0.4f) =>
        Area.Harness.TapWorld(target.Position + new System.Numerics.Vector2(0f, lift));

    public void Step(int frames = 1) => Area.Step(frames);

    public void StepSeconds(float seconds) => Area.Harness.StepSeconds(seconds);

    public void Dispose() => Area.Dispose();
}
