using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Audio;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Physics;
using Zell.Engine.Platform;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Filling the jerry can at a stream: the player drags the can until its spout sits in the water,
/// which fills the can while it stays in. Leeches swim in the water; one touched by the spout
/// empties the can and counts as a failure, and filling starts again. Once the can holds
/// <see cref="canFillTarget"/> the collection is won; on its own it returns to the creek.
/// </summary>
public class MicroCollectBadWater : MicrogameLevel
{
    public const string SPOUT_NAME = "SPOUT";
    public const string BAD_WATER_NAME = "BAD_WATER", GOOD_WATER_NAME = "GOOD_WATER";
    public const string HINT_KEY = "t_hint_stream_overworld";
    public const string FILL_SOUND = "fill_loop", LEECH_SOUND = "leech_hit";
    public const string RETURN_SCENE = "BadWaterScene";

    /// <summary>How fast the filling sound follows the spout in and out of the water, per second.</summary>
    public const float FILL_FADE_SPEED = 2f;

    public bool onGoodStream;
    public SceneObject? jerryCan;
    public Collider? canSpoutCollider;
    public bool draggingCan;
    public SceneObject? stream;
    public PolygonCollider? streamCollider;
    public SpriteRenderer? badWaterRenderer;
    public SpriteRenderer? goodWaterRenderer;
    public SceneObject? leechesObj;
    public List<BoxCollider> leechColliders = new();
    public CanvasGroup? angryCorners;
    public float canFillTarget = 0.05f;
    public float canFillSpeed = 0.005f;
    public bool doneCollecting;
    public Vector2 canStartDragPos;
    public Vector2 mouseStartDragPos;
    public BoxCollider? draggableBounds;
    public AudioSource? fillSFX;
    public float fillVolume = 0.6f;
    public ParticleEmitter? splashEmitter;
    public ParticleEmitter? rippleEmitter;
    public PimSkeletonController? splish;
    public HapticPlayerContinous? rumble;

    private bool splashing = true;
    private float fillTarget;
    private Tweener<float>? cornerFade;

    /// <summary>Leeches at the spout now: one stays one hit until it has left the spout.</summary>
    private readonly HashSet<BoxCollider> leechesAtSpout = new();

    public override void StartLevel()
    {
        InitGlobals();
        canSpoutCollider = jerryCan?.Find(SPOUT_NAME)?.GetComponent<Collider>();
        streamCollider = stream?.GetComponent<PolygonCollider>();
        leechColliders = leechesObj?.GetComponentsInChildren<BoxCollider>(includeInactive: true) ?? new();
        badWaterRenderer = stream?.Find(BAD_WATER_NAME)?.GetComponent<SpriteRenderer>();
        goodWaterRenderer = stream?.Find(GOOD_WATER_NAME)?.GetComponent<SpriteRenderer>();
        fillSFX = this.GetSFXPlayer()?.GetSFX(FILL_SOUND);
        SetSpoutEmitters(false);
        StartScript(FirstVisitScript());
    }

    public override void UpdateLevel()
    {
        if (rumble is not null) rumble.turnedOn = false;
        UpdateCanDragging();
        UpdateSpoutCollisions();
        UpdateHUD();
        UpdateTimeElapsed();
    }

    /// <summary>Picks the can up where the pointer goes down and carries it with the pointer inside the play area.</summary>
    public void UpdateCanDragging()
    {
        if (state != LevelState.LEVEL_PLAY || jerryCan is null) return;
        var gestures = Runtime.Gestures;
        if (gestures.Pressed && !gestures.PressTakenByUI && IsCan(CheckClickedObject()))
        {
            draggingCan = true;
            mouseStartDragPos = GetWorldMouseXY();
            canStartDragPos = jerryCan.GetXY();
        }
        else if (gestures.Held && draggingCan)
        {
            jerryCan.Position = canStartDragPos + (GetWorldMouseXY() - mouseStartDragPos);
            if (jerryCan.GetComponent<BoxCollider>() is { } collider && draggableBounds is not null) ClampToDraggableArea(collider, draggableBounds);
        }
        else if (!gestures.Held) draggingCan = false;
    }

    private bool IsCan(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == jerryCan) return true;
        return false;
    }

    /// <summary>Fills the can while the spout is in the water and empties it at a leech; the filling sound follows the contact.</summary>
    public void UpdateSpoutCollisions()
    {
        if (state == LevelState.LEVEL_PASSIVE || doneCollecting)
        {
            fillTarget = 0f;
        }
        else
        {
            if (canSpoutCollider is not null && streamCollider is not null && canSpoutCollider.IsTouching(streamCollider))
            {
                if (Globals is { } globals)
                {
                    var session = globals.currSessionData;
                    session.currWaterPercent += canFillSpeed * Time.DeltaTime;
                    SetSpoutEmitters(true);
                    if (!doneCollecting && session.currWaterPercent >= canFillTarget) StartScript(WinLevel());
                }
                fillTarget = 1f;
            }
            else
            {
                SetSpoutEmitters(false);
                fillTarget = 0f;
            }
            foreach (var leech in leechColliders)
            {
                var touching = canSpoutCollider is not null && leech.IsTouching(canSpoutCollider);
                if (touching && leechesAtSpout.Add(leech)) LeechHit(leech);
                else if (!touching) leechesAtSpout.Remove(leech);
            }
        }
        if (fillSFX is not null) fillSFX.Volume = Pim.Attract(fillSFX.Volume, fillTarget, FILL_FADE_SPEED * Time.DeltaTime);
    }

    public void SetSpoutEmitters(bool turnOn)
    {
        if (splashing == turnOn) return;
        splashing = turnOn;
        if (turnOn)
        {
            splashEmitter?.Play();
            rippleEmitter?.Play();
            splish?.StartAnimation("on", 0, true);
        }
        else
        {
            splashEmitter?.Stop();
            rippleEmitter?.Stop();
            splish?.StartAnimation("off", 0, false);
        }
    }

    /// <summary>A leech at the spout: the can is emptied, the corners flash red and the miss is reported; filling goes on from nothing.</summary>
    public void LeechHit(BoxCollider leech)
    {
        if (Globals is { } globals) globals.currSessionData.currWaterPercent = 0f;
        if (angryCorners is not null)
        {
            cornerFade?.Kill();
            angryCorners.Alpha = 1f;
            cornerFade = angryCorners.TweenAlpha(0f, 1f);
        }
        this.GetSFXPlayer()?.PlaySFX(LEECH_SOUND);
        Runtime.Services.Get<IHaptics>()?.Play(HapticKind.HeavyImpact);
        ReportMinigameFailed("");
    }

    public override IEnumerator FirstVisitScript()
    {
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT_KEY), HINT_KEY);
    }

    public virtual IEnumerator WinLevel()
    {
        doneCollecting = true;
        ReportMinigameWon(true);
        if (badWaterRenderer is not null) yield return Wait.For(badWaterRenderer.TweenAlpha(0f, 2f));
        state = LevelState.LEVEL_PASSIVE;
        yield return Wait.Seconds(2f);
        TransOutToScene(RETURN_SCENE);
    }
}
