/*
 * Runs one drag in three per-frame steps, grab, carry and drop, and leaves the outcome in public
 * fields for a test to read. The builder must assign piece and spot before play, since the drag
 * logic does nothing while piece is null.
 */
using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Microgames;

/// <summary>A microgame of one piece dragged with the pointer onto a spot, as the drag microgames play.</summary>
internal sealed class DragFixtureMicro : MicrogameLevel
{
    public const float Reach = 0.6f;

    public SceneObject? piece;
    public Vector2 spot;
    public bool grabbed;
    public bool placed;

    public override void StartLevel()
    {
        base.StartLevel();
        StartScript(TransIn());
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        if (piece is null) return;
        var gestures = Runtime.Gestures;
        if (gestures.WorldPressed && Vector2.Distance(gestures.WorldPosition, piece.Position) <= Reach) grabbed = true;
        if (grabbed && gestures.Held) piece.Position = gestures.WorldPosition;
        if (!grabbed || !gestures.Released) return;
        grabbed = false;
        // Judged once, on release, from where the last held frame left the piece.
        placed = Vector2.Distance(piece.Position, spot) <= Reach;
    }
}
