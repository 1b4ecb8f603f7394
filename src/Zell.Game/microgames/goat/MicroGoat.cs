using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The goat lure: the girl holds the apple out at a goat on the hillside path and is dragged left
/// and right. Edging toward the goat draws it closer, rushing at it scares it off, and once it has
/// noticed the apple it follows by itself. Leading it to the left edge without letting it eat the
/// apple wins; an eaten apple or a goat scared out of view fails and the lure starts over.
/// </summary>
public sealed class MicroGoat : MicrogameLevel
{
    public const string PARENT_SCENE = "UphillScene2";
    public const string HINT_KEY = "t_hint_goat_mini";
    public const string EAT_SOUND = "eat";
    public const string GOAT_SOUND = "goat";

    /// <summary>How far inside the left edge the goat counts as led home.</summary>
    public const float WIN_EDGE_MARGIN = 4f;

    public const float EAT_LUNGE_TIME = 0.11666667f;

    public SceneObject? goatPlayer;
    public PimSkeletonController? goatPlayerSkeleton;
    public Collider? appleCollider;
    public SceneObject? appleRightX;
    public Vector2 playerStartDragPos;
    public float currPlayerVelX;
    public float goatStartsApproachVel = 0.01f;
    public float goatApprochMult = 0.5f;
    public float goatSpooksVel = 0.1f;
    public float goatSpookMult = 1.5f;
    public float goatInterestedVel = 1f;
    public GoatMiniGoat? goat;
    public Collider? mouthCollider;
    public SceneObject? goatInterestedLeftX;
    public Vector2 mouseStartDragPos;
    public bool dragging;

    public override void StartLevel()
    {
        parentSceneName = PARENT_SCENE;
        InitGlobals();
        StartScript(FirstVisitScript());
    }

    public override void UpdateLevel()
    {
        UpdatePlayerMove();
        UpdateCharacters();
        UpdateHintDisplayStd();
        UpdateTimeElapsed();
    }

    /// <summary>A press anywhere starts dragging her; while held her x follows the pointer's from where each started.</summary>
    public void UpdatePlayerMove()
    {
        var gestures = Runtime.Gestures;
        if (state != LevelState.LEVEL_PLAY || !gestures.Held || goatPlayer is null)
        {
            dragging = false;
            currPlayerVelX = 0f;
            return;
        }
        if (gestures.Pressed && !gestures.PressTakenByUI)
        {
            dragging = true;
            mouseStartDragPos = GetWorldMouseXY();
            playerStartDragPos = goatPlayer.Position;
        }
        if (!dragging)
        {
            currPlayerVelX = 0f;
            return;
        }
        var oldX = goatPlayer.GetX();
        goatPlayer.SetX(playerStartDragPos.X + (GetWorldMouseXY().X - mouseStartDragPos.X));
        currPlayerVelX = goatPlayer.GetX() - oldX;
    }

    /// <summary>What the goat does this frame, the first case that holds.</summary>
    public void UpdateCharacters()
    {
        if (state != LevelState.LEVEL_PLAY || goat is null || mouthCollider is null) return;
        var view = Runtime.Drawing.MainCamera?.VisibleRect ?? default;
        var mouth = mouthCollider.Owner.Position;
        if (mouth.X < view.X || mouth.X > view.XMax || mouth.Y < view.Y || mouth.Y > view.YMax)
        {
            StartScript(GoatOffscreen());
        }
        else if (appleCollider is not null && mouthCollider.Bounds.Overlaps(appleCollider.Bounds))
        {
            StartScript(EatApple());
        }
        else if (goat.GetX() < view.X + WIN_EDGE_MARGIN)
        {
            StartScript(WinLevel());
        }
        else if (currPlayerVelX > goatSpooksVel)
        {
            goat.Owner.SetX(goat.GetX() + currPlayerVelX * goatSpookMult);
            goat.SetBodyAnimation("walk");
            goat.SetFaceAnimation("scared");
        }
        else if (goatInterestedLeftX is not null && appleRightX is not null && goatInterestedLeftX.GetX() < appleRightX.GetX())
        {
            goat.Owner.SetX(goat.GetX() - goatInterestedVel * Time.DeltaTime);
            goat.SetBodyAnimation("walk");
            goat.SetFaceAnimation("interested");
        }
        else if (currPlayerVelX > goatStartsApproachVel)
        {
            goat.Owner.SetX(goat.GetX() - currPlayerVelX * goatApprochMult);
            goat.SetBodyAnimation("walk");
            goat.SetFaceAnimation("interested");
        }
        else
        {
            goat.SetBodyAnimation("idle");
        }
    }

    public override IEnumerator FirstVisitScript()
    {
        goat?.SetBodyAnimation("idle");
        goat?.SetFaceAnimation("neutral");
        goatPlayerSkeleton ??= goatPlayer?.GetComponentInChildren<PimSkeletonController>(includeInactive: true);
        goatPlayerSkeleton?.StartAnimation("idle", 0, true);
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT_KEY), HINT_KEY);
    }

    /// <summary>The goat reached the apple: it snatches it from her hand, trots off chewing, and the lure starts over.</summary>
    public IEnumerator EatApple()
    {
        state = LevelState.LEVEL_PASSIVE;
        if (goat is null) yield break;
        goat.SetBodyAnimation("idle");
        goat.animator?.StartAnimation("eat", goat.faceLayer, false);
        goat.startedEating = true;
        if (goatPlayer is not null) goat.Owner.TweenMoveX(goatPlayer.GetX(), EAT_LUNGE_TIME);
        yield return Wait.Seconds(EAT_LUNGE_TIME);
        PlaySound(EAT_SOUND);
        appleCollider?.Owner.SetActive(false);
        goatPlayerSkeleton?.StartAnimation("loseapple", 2, true);
        goat.animator?.StartAnimation("walk", goat.bodyLayer, true);
        goat.Owner.TweenMoveX(goat.GetX() + 10f, 1f);
        yield return Wait.Seconds(0.75f);
        goat.animator?.StartAnimation("idle_apple", goat.faceLayer, true);
        ShowBanner((hud as HUD)?.miniFailure);
        yield return Wait.Seconds(1.5f);
        MinigameFailed();
    }

    /// <summary>Scared out of view: it bleats from off the edge and the lure starts over.</summary>
    public IEnumerator GoatOffscreen()
    {
        state = LevelState.LEVEL_PASSIVE;
        PlaySound(GOAT_SOUND);
        ShowBanner((hud as HUD)?.miniFailure);
        yield return Wait.Seconds(2.5f);
        MinigameFailed();
    }

    public IEnumerator WinLevel()
    {
        state = LevelState.LEVEL_PASSIVE;
        goat?.SetBodyAnimation("idle");
        ReportMinigameWon(true);
        ShowBanner((hud as HUD)?.miniSuccess);
        yield return Wait.Seconds(1.5f);
        TransOutToScene(parentSceneName);
    }

    public void MinigameFailed()
    {
        ReportMinigameFailed("");
        TransOutToScene(Owner.Scene.Name);
    }

    private static void ShowBanner(MicroResult? banner) => banner?.ShowMessage();

    private void PlaySound(string name) => this.GetSFXPlayer()?.PlaySFX(name);
}
