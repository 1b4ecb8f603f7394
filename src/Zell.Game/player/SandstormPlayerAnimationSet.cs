/*
 * Picks storm clips by comparing the girl's facing with the wind's direction, and gives the walk a
 * different stride each way. A turn runs as a script whose handle is kept so that StopTurn can
 * cancel it.
 */
using System.Collections;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>Standing, walking and turning in a sandstorm, against the wind ("_into_wind") or with it ("_away_wind").</summary>
public sealed class SandstormPlayerAnimationSet : PlayerAnimationSet
{
    public const float StormTurnHalf = 0.26666668f;

    public float walkIntoWindStride = 1.5f;
    public float walkAwayWindStride = 3f;

    private Script? turnScript;

    private bool WithWind() => Player.actualFacing == Player.windDirection;

    private string WindSuffix() => WithWind() ? "_away_wind" : "_into_wind";

    public override void UpdateIdle() => PlayWhole("idle" + WindSuffix());

    public override void UpdateWalk()
    {
        Player.currStride = WithWind() ? walkAwayWindStride : walkIntoWindStride;
        PlayWhole("walk" + WindSuffix());
    }

    private void PlayWhole(string name) => bodyAnimation?.StartAnimation(name, 0, WholeRange, Duration(name), true);

    public override void StartTurn() => turnScript = StartScript(TurnScript());

    public override void StopTurn()
    {
        StopScript(turnScript);
        turnScript = null;
    }

    private IEnumerator TurnScript()
    {
        Play("turnstart" + WindSuffix());
        yield return Wait.Seconds(StormTurnHalf);
        // Facing changes between the halves, so the suffix is worked out again: turning from with
        // the wind to against it plays "turnstart_away_wind", then "turnend_into_wind".
        Player.SetFacing(Player.desiredFacing);
        Play("turnend" + WindSuffix());
        yield return Wait.Seconds(StormTurnHalf);
        // Reached about 0.53 seconds after the start; a turn stopped earlier never reports itself
        // finished from here.
        Player.TurnFinished();
    }
}
