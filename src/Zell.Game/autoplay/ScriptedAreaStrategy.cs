using System.Collections;

namespace Zell;

/// <summary>
/// A walk's scripted player (<see cref="IAreaStrategy"/>) played by the built-in player: its
/// routine moves the hands' own input feed one frame per step, then it waits for the scene to change.
/// The routine starts once the scene is not held for the platform's sign-in, whose freeze would eat
/// into its moves' budgets.
/// </summary>
public sealed class ScriptedAreaStrategy(IAreaStrategy script) : IAutoplayStrategy
{
    private IEnumerator? routine;
    private bool done;

    /// <summary>Four minutes of play, as long as any walk's routine may take.</summary>
    public int FrameBudget => 60 * 240;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (done) return;
        if (routine is null && !SignedIn(view)) return;
        routine ??= script.Play(view.Runtime, hands.Feed);
        done = !routine.MoveNext();
    }

    private static bool SignedIn(AutoplayView view)
    {
        if (view.Scene?.FindComponent<GenericScene>() is { timeStopped: true }) return false;
        var platform = Globals.GetInstance(view.Runtime)?.orvanaManager;
        return platform is null || platform.DEBUG_DISABLE_ORVANA || platform.IsCurrProfileLoggedIn();
    }
}
