using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// The two men quarrelling over the well's rope on the mountain path: each has a speech bubble of
/// empty slots and the tiles of his side of the story lie about. Every tile dragged into its own
/// slot calms its man and shrinks the red corners; when both bubbles are full they have heard
/// each other and the puzzle is won. There is no failure: a tile dropped anywhere else stays there.
/// </summary>
public sealed class MicroArgument : MicrogameLevel
{
    public const string PARENT_SCENE = "DownMountainScene";
    public const string HINT_KEY = "t_hint_argument";
    public const string FIT_SOUND = "fit";
    public const string PICK_UP_SOUND = "pick_up";

    public PuzzlePiece? draggedObject;
    public Vector2 canStartDragPos;
    public Vector2 mouseStartDragPos;
    public ArgumentBubble? topBubble;
    public ArgumentBubble? botBubble;
    public Arguer? leftPerson;
    public Arguer? rightPerson;
    public AngryCorners? corners;
    public SwipeTutorial? tutorial;
    public PuzzlePiece? firstPiece;
    public BoxCollider? draggableBounds;

    public override void StartLevel()
    {
        parentSceneName = PARENT_SCENE;
        InitGlobals();
        StartScript(FirstVisitScript());
    }

    public override void UpdateLevel()
    {
        UpdateDragging();
        UpdateHUD();
        UpdateTimeElapsed();
    }

    public override void UpdateHUD()
    {
        var top = topBubble?.GetCompletion() ?? 0f;
        var bottom = botBubble?.GetCompletion() ?? 0f;
        corners?.SetTargetScale(1f - (top * 0.5f + bottom * 0.5f));
        UpdateHintDisplayStd();
        tutorial?.SetPlaying(firstPiece is { } first && !first.IsInPlace() && hintTimer >= HINT_WAIT_TIME);
    }

    /// <summary>Picks a tile up where the pointer goes down, carries it with the pointer inside the play area, offers it to the bubbles when let go.</summary>
    public void UpdateDragging()
    {
        if (state != LevelState.LEVEL_PLAY) return;
        var gestures = Runtime.Gestures;
        if (gestures.Pressed && !gestures.PressTakenByUI && CheckClickedObject()?.GetComponent<PuzzlePiece>() is { } picked)
        {
            draggedObject = picked;
            picked.PieceGrabbed();
            PlaySound(PICK_UP_SOUND);
            mouseStartDragPos = GetWorldMouseXY();
            canStartDragPos = picked.Owner.Position;
        }
        else if (gestures.Held && !gestures.Released && draggedObject is { } held)
        {
            held.Owner.Position = canStartDragPos + (GetWorldMouseXY() - mouseStartDragPos);
            if (held.GetComponent<Collider>() is { } collider && draggableBounds is not null) ClampToDraggableArea(collider, draggableBounds);
        }
        else if (!gestures.Held && draggedObject is { } dropped)
        {
            Drop(dropped);
        }
    }

    private void Drop(PuzzlePiece piece)
    {
        piece.PieceDropped();
        if (topBubble?.PieceDropped(piece) == true)
        {
            PlaySound(FIT_SOUND);
            leftPerson?.SetCompletionLevel(topBubble.GetCompletion());
        }
        else if (botBubble?.PieceDropped(piece) == true)
        {
            PlaySound(FIT_SOUND);
            rightPerson?.SetCompletionLevel(botBubble.GetCompletion());
        }
        if (topBubble?.IsFinished() == true && botBubble?.IsFinished() == true) StartScript(WinLevel());
        draggedObject = null;
    }

    private void PlaySound(string name) => this.GetSFXPlayer()?.PlaySFX(name);

    public override IEnumerator FirstVisitScript()
    {
        Globals.PlayMusicCrossfaded(Globals.SUNRISE_MUSIC_NAME, 0.5f);
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT_KEY), HINT_KEY);
        PlayVoiceover(5, 'b');
    }

    public IEnumerator WinLevel()
    {
        state = LevelState.LEVEL_PASSIVE;
        ReportMinigameWon(true);
        yield return Wait.Seconds(2f);
        TransOutToScene(parentSceneName);
    }
}
