using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Audio;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The dried-up creek on the way out: rocks block its three channels. Each rock dragged aside
/// lets its channel run; when all run the jerry can drops into the pool and, while its spout is
/// held in the water, fills as the stream dries up. Whatever it caught is the can's water; the
/// microgame is always won.
/// </summary>
public class MicroDirtyWater : MicrogameLevel
{
    public const string PARENT_SCENE = "BadWaterScene";
    public const string HINT_KEY = "t_hint_dirty_water";
    public const string SPOUT_NAME = "SPOUT";
    public const string FILL_SOUND = "fill_loop", WATER_SOUND = "water_loop", PICK_UP_SOUND = "pick_up", DROP_SOUND = "drop_rock";

    /// <summary>Water gained per second with the spout in the stream.</summary>
    public const float FILL_RATE = 0.007f;

    /// <summary>Where the can sits in the pool once the stream runs.</summary>
    public const float CAN_IN_Y = -2.09f;

    /// <summary>How fast the filling sound follows the spout in and out of the water, per second.</summary>
    public const float FILL_FADE_SPEED = 2f;

    /// <summary>Seconds after the start before the narrator speaks.</summary>
    public const float VO_DELAY = 1f;

    public SceneObject? jerryCan;
    public float canStartY;
    public PimSkeletonController? splish;
    public CircleCollider? jerryCanSpoutCollider;
    public DirtyStream? stream;
    public Collider? streamCollider;
    public float voWaitTime;
    public float fillVal;
    public AudioSource? fillSFX;
    public float fillVolume = 0.6f;
    public SceneObject? draggedObject;
    public Vector2 canStartDragPos;
    public Vector2 mouseStartDragPos;
    public HapticPlayerContinous? rumble;
    public BoxCollider? draggableBounds;

    private bool splashing = true;
    private float fillTarget;

    public override void StartLevel()
    {
        parentSceneName = PARENT_SCENE;
        if (jerryCan is not null) canStartY = jerryCan.GetY();
        jerryCanSpoutCollider = jerryCan?.Find(SPOUT_NAME)?.GetComponent<CircleCollider>();
        SetSpoutEmitters(false);
        fillSFX = this.GetSFXPlayer()?.GetSFX(FILL_SOUND);
        InitGlobals();
        StartScript(FirstVisitScript());
    }

    public override void UpdateLevel()
    {
        if (rumble is not null) rumble.turnedOn = false;
        UpdateDragging();
        if (state == LevelState.LEVEL_PLAY && SpoutInWater())
        {
            fillVal += FILL_RATE * Time.DeltaTime;
            if (Globals is { } globals) globals.currSessionData.currWaterPercent = fillVal;
            hud?.SetWaterFillAmount(fillVal);
            SetSpoutEmitters(true);
            fillTarget = 1f;
        }
        else
        {
            SetSpoutEmitters(false);
            fillTarget = 0f;
        }
        if (fillSFX is not null) fillSFX.Volume = Pim.Attract(fillSFX.Volume, fillTarget, FILL_FADE_SPEED * Time.DeltaTime);
        UpdateHUD();
        voWaitTime += Time.DeltaTime;
        if (voWaitTime >= VO_DELAY && shouldPlayVO1)
        {
            shouldPlayVO1 = false;
            PlayVoiceover(7, 'b');
        }
        UpdateTimeElapsed();
    }

    public override void UpdateHUD() => UpdateHintDisplayStd();

    public bool SpoutInWater() => jerryCanSpoutCollider is not null && streamCollider is not null && jerryCanSpoutCollider.IsTouching(streamCollider);

    /// <summary>Picks up a rock or the can where the pointer goes down and carries it with the pointer inside the play area.</summary>
    public void UpdateDragging()
    {
        if (state != LevelState.LEVEL_PLAY)
        {
            draggedObject = null;
            return;
        }
        var gestures = Runtime.Gestures;
        if (gestures.Pressed && !gestures.PressTakenByUI && Draggable(CheckClickedObject()) is { } picked)
        {
            draggedObject = picked;
            if (picked != jerryCan) PlaySound(PICK_UP_SOUND);
            mouseStartDragPos = GetWorldMouseXY();
            canStartDragPos = picked.GetXY();
        }
        else if (gestures.Held && !gestures.Released && draggedObject is { } held)
        {
            held.Position = canStartDragPos + (GetWorldMouseXY() - mouseStartDragPos);
            if (held.GetComponent<BoxCollider>() is { } collider && draggableBounds is not null) ClampToDraggableArea(collider, draggableBounds);
        }
        else if (!gestures.Held && draggedObject is { } dropped)
        {
            if (dropped != jerryCan) PlaySound(DROP_SOUND);
            draggedObject = null;
        }
    }

    /// <summary>A rock, or the can (also when a part of it was hit).</summary>
    private SceneObject? Draggable(SceneObject? hit)
    {
        if (hit is null) return null;
        if (hit.GetComponent<DirtyWaterRock>() is not null) return hit;
        for (var o = hit; o is not null; o = o.Parent)
            if (o == jerryCan) return jerryCan;
        return null;
    }

    private void PlaySound(string name) => this.GetSFXPlayer()?.PlaySFX(name);

    /// <summary>The splash at the spout: droplets and ripples while in the water, settling when out.</summary>
    public void SetSpoutEmitters(bool turnOn)
    {
        if (splashing == turnOn) return;
        splashing = turnOn;
        if (turnOn) splish?.StartAnimation("on", 0, true);
        else splish?.StartAnimation("off", 0, false);
    }

    public override IEnumerator FirstVisitScript()
    {
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT_KEY), HINT_KEY);
        if (jerryCan?.GetComponent<PhysicsBody>() is { } body) body.Simulated = false;
        shouldPlayVO1 = true;
        PlaySound(WATER_SOUND);
    }

    /// <summary>All channels run: the can drops into the pool.</summary>
    public void StreamFlowing() => StartScript(JerrycanInScript());

    public virtual void StreamDry() => StartScript(WinLevel());

    public IEnumerator JerrycanInScript()
    {
        if (jerryCan is null) yield break;
        draggedObject = draggedObject == jerryCan ? null : draggedObject;
        yield return Wait.For(jerryCan.TweenMoveY(CAN_IN_Y, 1f));
        if (jerryCan.GetComponent<PhysicsBody>() is { } body) body.Simulated = true;
        if (fillSFX is null) yield break;
        fillSFX.Volume = fillVolume;
        fillSFX.Play();
    }

    public IEnumerator WinLevel()
    {
        state = LevelState.LEVEL_PASSIVE;
        if (Globals is { } globals) globals.currSessionData.currWaterPercent = fillVal;
        ReportMinigameWon(true);
        SetSpoutEmitters(false);
        if (jerryCan is not null) yield return Wait.For(jerryCan.TweenMoveY(canStartY, 1f));
        yield return Wait.Seconds(3f);
        TransOutToScene(parentSceneName);
    }
}
