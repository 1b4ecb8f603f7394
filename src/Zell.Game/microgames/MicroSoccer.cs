using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The schoolchildren's ball in the shrub: the player bends the swaying branches aside around
/// their base and drags the ball out. Once it is more than <see cref="WIN_DISTANCE"/> units from
/// where it lay, the ball is out and the game returns to the yard at once. There is no failure.
/// </summary>
public sealed class MicroSoccer : MicrogameLevel
{
    public const string PARENT_SCENE = "SchoolScene";
    public const float WIN_DISTANCE = 3f;
    public const string HINT = "t_hint_soccer_mini";

    public SceneObject? draggedObject;
    public Vector2 itemStartDragPos;
    public Vector2 mouseStartDragPos;
    public float startAngleToMouse;
    public SceneObject? soccerBall;
    public Vector2 ballStartXY;
    public SFXGroup? ballGroup;
    public SFXGroup? shrubGroup;

    private bool won;

    public override void StartLevel()
    {
        parentSceneName = PARENT_SCENE;
        InitGlobals();
        if (soccerBall is not null) ballStartXY = soccerBall.Position;
        StartScript(FirstVisitScript());
    }

    public override void UpdateLevel()
    {
        UpdateDragging();
        UpdateHintDisplayStd();
        UpdateTimeElapsed();
    }

    public override IEnumerator FirstVisitScript()
    {
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, 0.5f);
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT), HINT);
    }

    /// <summary>A press takes the ball or a branch; while held it follows; lifted, it is let go.</summary>
    public void UpdateDragging()
    {
        if (state != LevelState.LEVEL_PLAY) return;
        if (Globals.GetPointerJustDown() && !PressTaken() && CheckClickedObject() is { } pressed)
        {
            draggedObject = pressed;
            if (pressed == soccerBall) ClickedSoccerBall(pressed);
            else if (pressed.GetComponent<SoccerBranch>() is { } branch) ClickedBranch(branch);
        }
        if (!Globals.GetPointerIsDown())
        {
            draggedObject?.GetComponent<SoccerBranch>()?.DroppedBranch();
            draggedObject = null;
            return;
        }
        if (draggedObject is null) return;
        if (draggedObject == soccerBall) DraggedSoccerball(draggedObject);
        else if (draggedObject.GetComponent<SoccerBranch>() is { } held) DraggedBranch(held);
    }

    private bool PressTaken() => Runtime.Gestures.PressTakenByUI || (Globals?.currSessionData.currClickConsumed ?? false);

    public void ClickedSoccerBall(SceneObject ball)
    {
        mouseStartDragPos = GetWorldMouseXY();
        itemStartDragPos = ball.Position;
        ballGroup?.PlaySFX(0);
    }

    public void DraggedSoccerball(SceneObject ball)
    {
        ball.Position = itemStartDragPos + (GetWorldMouseXY() - mouseStartDragPos);
        if (won || Vector2.Distance(ball.Position, ballStartXY) <= WIN_DISTANCE) return;
        won = true;
        StartScript(WinLevel());
    }

    public void ClickedBranch(SoccerBranch branch)
    {
        branch.stableRotation = branch.currRotation;
        mouseStartDragPos = GetWorldMouseXY();
        itemStartDragPos = branch.Owner.Position;
        startAngleToMouse = ClockwiseAngle(branch.Owner.Position, mouseStartDragPos);
        shrubGroup?.PlayRandomSFX();
    }

    public void DraggedBranch(SoccerBranch branch)
    {
        var angle = ClockwiseAngle(branch.Owner.Position, GetWorldMouseXY());
        branch.PulledTowardAngle(branch.stableRotation - SoccerBranch.DeltaAngle(startAngleToMouse, angle));
    }

    /// <summary>Degrees from the right-hand direction to the direction from one point to another, turning clockwise.</summary>
    public static float ClockwiseAngle(Vector2 from, Vector2 to) => -MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;

    public IEnumerator WinLevel()
    {
        ReportMinigameWon(true);
        TransOutToScene(parentSceneName);
        yield break;
    }
}
