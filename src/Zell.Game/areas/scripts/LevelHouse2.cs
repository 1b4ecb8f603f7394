/*
 * Runs the one-room house in the morning and in the evening. The morning is one straight script,
 * from the dark through the jerrycan to the open door. The evening is shared: JourneyHomeScript
 * sets the room up and waits at an exit that is switched off, while UpdateLevel takes presses
 * through CheckTableClicks and lets CheckCollections open the door and switch the exit on. What is
 * left to gather is held in the two item lists and in the bed's physics body, which is on until
 * the bed has been taken from.
 */
using System.Collections;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The family's one-room house. In the morning the narrator speaks in the dark, the room shows,
/// she straps on the can and the door opens; in the evening she gathers the coffee things from
/// the bed and the two tables before the door opens onto the fire.
/// </summary>
public sealed class LevelHouse2 : WaterLevel
{
    public const string LOOK_NAME = "LOOK";
    public const string COFFEE_NAME = "COFFEE";
    public const string LEAVE_ICON_NAME = "LEAVE_ICON";
    public const string HINT_HOME = "t_hint_home";
    public const string HINT_HOME_RETURN = "t_hint_home_return";
    public const string PICKUP_SOUND = "coffee_pickup";
    public const float FADER_TIME = 2f;
    public const float ICON_FADE_TIME = 0.5f;

    public RawImage? houseFader;
    public SceneObject? jerryCan;
    public SceneObject? rightWall;
    public SceneObject? kidsObj;
    public SceneObject? tableObj;
    public SceneObject? tableReturnObj;
    public SceneObject? coffeeObjects;
    public SceneObject? bedClickableObj;
    public SceneObject? leftTableClickableObj;
    public SceneObject? rightTableClickableObj;
    public SceneObject? leftTableItemsObj;
    public SceneObject? rightTableItemsObj;
    public SceneObject? tableRightSide;
    public List<SpriteRenderer> leftTableItemList = new();
    public List<SpriteRenderer> rightTableItemList = new();
    public PimSkeletonController? closedDoorSkeleton;
    public PimSkeletonController? openDoorSkeleton;
    public bool allCollectedBed;
    public bool allCollectedLeft;
    public bool allCollectedRight;
    public List<SpriteRenderer> tableItemsCollected = new();

    /// <summary>Level data: the room's own sounds (the coffee pick-up).</summary>
    public SFXGroup? areaSounds;

    /// <summary>
    /// Looked up in the scene on every use and null when she is not there, so each caller tests it
    /// afresh.
    /// </summary>
    private PlayerController? Girl => Owner.Scene.FindComponent<PlayerController>();

    private bool GoingHome => Globals?.currSessionData.collectedGoodWater ?? false;

    public override void StartLevel()
    {
        // Set before the base start so that the base class already finds it off.
        cameraFollowsPlayer = false;
        base.StartLevel();
        // Every sprite under the parent counts as one item to take, hidden ones included. A
        // missing parent gives an empty list, which CheckCollections treats as a table already
        // emptied.
        leftTableItemList = leftTableItemsObj?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? new();
        rightTableItemList = rightTableItemsObj?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? new();
        tableItemsCollected = new List<SpriteRenderer>();
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        if (GoingHome)
        {
            // Presses are handled before the check, so the last item taken opens the door in the
            // same update.
            CheckTableClicks();
            CheckCollections();
        }
        CheckPlayVOSimple(0, 26, 'a', true);
    }

    public override IEnumerator FirstVisitScript()
    {
        state = LevelState.LEVEL_PASSIVE;
        SetTimeOfDay(Globals.DayState.MORNING);
        if (sceneFader is not null) sceneFader.Color = Color.Black;
        if (Girl is { } girl)
        {
            // She begins without the can and unable to grab. Grabbing comes back once the room is
            // visible; this script does not turn sneaking back on.
            girl.hasJerry = false;
            girl.grabEnabled = false;
            girl.sneakEnabled = false;
        }
        SetUpInitial();
        Globals.PlayMusicCrossfaded(Globals.MORNING_AGAIN_MUSIC_NAME, 0.5f);
        // This second black cover stays up through TransIn, which keeps the room dark while the
        // narrator speaks. It is lifted only by the two-second fade further down.
        if (houseFader is not null)
        {
            houseFader.Owner.SetActive(true);
            houseFader.Color = Color.Black;
        }
        yield return TransIn();

        yield return Wait.Seconds(1f);
        PlayVoiceover(1, 'a');
        yield return Wait.While(IsVoiceoverPlaying);
        yield return Wait.Seconds(1f);
        if (houseFader is not null)
        {
            // The fade is waited for before the fader is switched off; otherwise the black would
            // vanish at once.
            yield return Wait.For(houseFader.TweenAlpha(0f, FADER_TIME).SetEase(Ease.Linear));
            houseFader.Owner.SetActive(false);
        }

        SetHint(Runtime.UI.Localization.Lookup(HINT_HOME), HINT_HOME);
        if (Girl is { } grabber) grabber.grabEnabled = true;
        if (jerryCan is not null)
        {
            // SetUpInitial turned the can's body and collider off, so it takes part in physics
            // only from here, when the room can be seen. If there is no can, the door opens
            // straight away.
            SetBodyOn(jerryCan, true);
            jerryCan.GetChildSprite(LOOK_NAME)?.TweenAlpha(1f, ICON_FADE_TIME);
            yield return WaitForPlayerActivate(jerryCan);
            jerryCan.GetChildSprite(LOOK_NAME)?.TweenAlpha(0f, ICON_FADE_TIME);
            tableRightSide?.SetActive(false);
            jerryCan.GetComponent<SFXGroup>()?.PlaySFX();
            // Waited for, so the door opens only after the can is on her back. With no girl in the
            // scene the can is just hidden.
            if (Girl is { } carrier) yield return carrier.PutOnJerrycanScript(jerryCan);
            else jerryCan.SetActive(false);
        }

        OpenDoor();
        yield return WaitForPlayerArrived(rightExit!);
        TransToNextLevel(false);
    }

    public override IEnumerator JourneyHomeScript()
    {
        SetTimeOfDay(Globals.DayState.EVENING);
        SetUpJourneyHome();
        Globals.PlayMusicCrossfaded(Globals.EVENING_MUSIC_NAME, 0.5f);
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT_HOME_RETURN), HINT_HOME_RETURN);
        if (shouldPlayVOs.Count > 0) shouldPlayVOs[0] = true;
        // SetUpJourneyHome has switched this exit off, so the wait holds until CheckCollections
        // switches it on and she walks there.
        yield return WaitForPlayerArrived(rightExit!);
        TransToNextLevel(false);
    }

    /// <summary>The morning room: the door shut, the can by it, the morning table.</summary>
    public void SetUpInitial()
    {
        openDoorSkeleton?.SetAlpha(0f);
        kidsObj?.SetActive(false);
        jerryCan?.SetActive(true);
        if (jerryCan is not null)
        {
            SetBodyOn(jerryCan, false);
            if (jerryCan.GetChildSprite(LOOK_NAME) is { } look) look.SetAlpha(0f);
        }
        coffeeObjects?.SetActive(false);
        tableObj?.SetActive(true);
        tableReturnObj?.SetActive(false);
    }

    /// <summary>The evening room: the can gone, the coffee things out; the door stays shut until they are gathered.</summary>
    public void SetUpJourneyHome()
    {
        // The open door is made transparent, not inactive, because OpenDoor later fades it in.
        openDoorSkeleton?.SetAlpha(0f);
        leftExit?.SetActive(false);
        rightExit?.SetActive(false);
        kidsObj?.SetActive(false);
        jerryCan?.SetActive(false);
        tableObj?.SetActive(false);
        coffeeObjects?.SetActive(true);
        tableReturnObj?.SetActive(true);
        if (openDoorSkeleton?.Owner.GetChildSprite(LEAVE_ICON_NAME) is { } leave) leave.SetAlpha(0f);
    }

    /// <summary>A press on the bed or a table that she has reached takes from it: the bed at once, a table one item per press.</summary>
    public void CheckTableClicks()
    {
        // The bed has no item list; its enabled body is the sign that it can still be taken from.
        // Turning the body off is what CheckCollections later reads. A bed without a PhysicsBody
        // cannot be pressed and counts as emptied at the first check.
        if (bedClickableObj is not null && !allCollectedBed && IsBodyOn(bedClickableObj) && PlayerTouchingClickedActionTarget(bedClickableObj))
        {
            SetBodyOn(bedClickableObj, false);
            TakeConsumed();
        }
        TakeFromTable(leftTableClickableObj, leftTableItemList);
        TakeFromTable(rightTableClickableObj, rightTableItemList);
    }

    private void TakeFromTable(SceneObject? table, List<SpriteRenderer> items)
    {
        // The empty test must come before items[^1], which would throw on an empty list. Items go
        // from the end: a table of three gives up index 2, then 1, then 0, each hidden and noted
        // in tableItemsCollected.
        if (table is null || items.Count == 0 || !PlayerTouchingClickedActionTarget(table)) return;
        var item = items[^1];
        items.RemoveAt(items.Count - 1);
        tableItemsCollected.Add(item);
        item.Owner.SetActive(false);
        TakeConsumed();
    }

    /// <summary>
    /// Uses up the press and ends any walk towards the target, so that one press takes one item,
    /// then plays the pick-up sound.
    /// </summary>
    private void TakeConsumed()
    {
        currActionTarget = null;
        actionTargetConsumed = true;
        autoWalkingTowardClickable = false;
        areaSounds?.PlaySFX(PICKUP_SOUND);
    }

    /// <summary>Marks each emptied place once; when all three are empty the door opens, once.</summary>
    public void CheckCollections()
    {
        // The flag makes this run once. The bed's sprite is made fully transparent while its
        // object stays active.
        if (bedClickableObj is not null && !allCollectedBed && !IsBodyOn(bedClickableObj))
        {
            allCollectedBed = true;
            if (bedClickableObj.GetComponent<SpriteRenderer>() is { } bed) bed.Color = new Color(1f, 1f, 1f, 0f);
            Emptied(bedClickableObj);
        }
        if (leftTableClickableObj is not null && !allCollectedLeft && leftTableItemList.Count == 0)
        {
            allCollectedLeft = true;
            Emptied(leftTableClickableObj);
        }
        if (rightTableClickableObj is not null && !allCollectedRight && rightTableItemList.Count == 0)
        {
            allCollectedRight = true;
            Emptied(rightTableClickableObj);
        }
        // All three places must be assigned, since a missing one never has its flag raised here
        // and the door stays shut.
        if (!allCollectedBed || !allCollectedLeft || !allCollectedRight || Globals is not { } globals) return;
        // The session flag also serves as the once-only latch for the door. LevelGarden3 reads the
        // same flag to choose the campfire script.
        if (globals.currSessionData.collectedCoffeeItems) return;
        globals.currSessionData.collectedCoffeeItems = true;
        OpenDoor();
        openDoorSkeleton?.Owner.GetChildSprite(LEAVE_ICON_NAME)?.TweenAlpha(1f, ICON_FADE_TIME);
        rightExit?.SetActive(true);
    }

    /// <summary>
    /// Fades the place's coffee icon and disables its walk target, so that an emptied place no
    /// longer draws her over.
    /// </summary>
    private static void Emptied(SceneObject place)
    {
        place.GetChildSprite(COFFEE_NAME)?.TweenAlpha(0f, ICON_FADE_TIME);
        if (place.GetComponent<AutoWalkTarget>() is { } walkTarget) walkTarget.Enabled = false;
    }

    /// <summary>
    /// The two doors cross-fade over the same half second, but the wall goes at once, without
    /// waiting for the fade.
    /// </summary>
    private void OpenDoor()
    {
        openDoorSkeleton?.StartFade(1f, ICON_FADE_TIME);
        closedDoorSkeleton?.StartFade(0f, ICON_FADE_TIME);
        rightWall?.SetActive(false);
    }

    private void SetTimeOfDay(Globals.DayState time)
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)time;
    }

    private static bool IsBodyOn(SceneObject target) => target.GetComponent<PhysicsBody>() is { Enabled: true };

    /// <summary>
    /// Body and collider are switched together, and a missing one is skipped. IsBodyOn reads only
    /// the body, so the two should not be set apart.
    /// </summary>
    private static void SetBodyOn(SceneObject target, bool on)
    {
        if (target.GetComponent<PhysicsBody>() is { } body) body.Enabled = on;
        if (target.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }
}
