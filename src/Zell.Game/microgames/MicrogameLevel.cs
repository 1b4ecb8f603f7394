using System.Numerics;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The controller every microgame derives from: an area controller without the girl that reports
/// the microgame's start, wins and failures, may always be skipped, and on leaving returns to the
/// area it was entered from, at the same step and visit of the day.
/// </summary>
public class MicrogameLevel : WaterLevel
{
    /// <summary>The area scene to return to; each microgame sets it when it starts.</summary>
    public string parentSceneName = "";

    /// <summary>Gives the microgame the key pointer's hand unless it plays with keys and pad its own way.</summary>
    protected override void Start()
    {
        if (PlaysWithKeyPointer()) KeyPointerCursorTemplate.Create(Owner.Scene);
        base.Start();
    }

    /// <summary>Keys and pad drive a pointer for the microgame's clicks and drags; a microgame with its own key and pad controls says no.</summary>
    public virtual bool PlaysWithKeyPointer() => true;

    /// <summary>Only the look-ups of the game state: no girl, no camera placement.</summary>
    public override void StartLevel() => InitGlobals();

    /// <summary>Microgames count their own time only; the chapter time stands still.</summary>
    public override void UpdateLevel() => UpdateTimeElapsed();

    public override void ReportGameStarted() => Globals?.analyticsManager?.MinigameStarted(AnalyticsName());

    public override bool CanSkipScene() => true;

    public override bool IsMicrogame() => true;

    /// <summary>Leaves as beaten for the parent area; the day's scene order stays where it is.</summary>
    public override void TransToNextLevel(bool skipFromMenu)
    {
        state = LevelState.LEVEL_PASSIVE;
        Globals?.BeatCurrentMinigame();
        SetMinigameWon();
        TransOutToScene(parentSceneName);
    }

    public virtual void SetMinigameWon()
    {
    }

    public virtual string AnalyticsName() => Owner.Scene.Name;

    public void ReportMinigameWon(bool sceneWon)
    {
        if (Globals is not { } globals) return;
        globals.BeatCurrentMinigame();
        if (sceneWon) globals.analyticsManager?.MinigameCompleted(AnalyticsName(), levelTimeElapsed);
    }

    public void ReportMinigameFailed(string name) =>
        Globals?.FailedCurrentMinigame(string.IsNullOrEmpty(name) ? AnalyticsName() : name);

    public void UpdateTimeElapsed() => levelTimeElapsed += Time.DeltaTime;

    /// <summary>Pushes a dragged piece back inside the play bounds, each axis once from the piece's box before the move.</summary>
    public void ClampToDraggableArea(Collider draggedPiece, Collider playBounds)
    {
        var p = draggedPiece.Bounds;
        var b = playBounds.Bounds;
        var shift = Vector2.Zero;
        if (p.X <= b.X) shift.X = MathF.Abs(b.X - p.X);
        else if (p.XMax >= b.XMax) shift.X = -MathF.Abs(b.XMax - p.XMax);
        if (p.Y <= b.Y) shift.Y = MathF.Abs(b.Y - p.Y);
        else if (p.YMax >= b.YMax) shift.Y = -MathF.Abs(b.YMax - p.YMax);
        draggedPiece.Owner.Position += shift;
    }
}
