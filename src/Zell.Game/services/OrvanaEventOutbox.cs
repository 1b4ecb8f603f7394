using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The events a platform service has raised and not yet handed over. A service raises them
/// whenever it likes; they reach the receiver only when the service delivers them from inside a
/// frame, in the order they were raised.
/// </summary>
public sealed class OrvanaEventOutbox
{
    private readonly Queue<(string Name, Action<IOrvanaEventReceiver> Call)> pending = new();

    public IOrvanaEventReceiver? Receiver { get; set; }

    public int PendingCount => pending.Count;

    public void RaiseUserStateChange(OrvanaProfile? profile) =>
        pending.Enqueue(("OnUserStateChange", r => r.OnUserStateChange(new OrvanaUserState(profile))));

    public void RaiseOverlayVisible() => pending.Enqueue(("OnOrvanaUIVisible", static r => r.OnOrvanaUIVisible()));

    public void RaiseOverlayHidden() => pending.Enqueue(("OnOrvanaUIHidden", static r => r.OnOrvanaUIHidden()));

    /// <summary>Hands every pending event to the receiver; without a live receiver they are dropped.</summary>
    public void Deliver(Runtime runtime)
    {
        while (pending.Count > 0)
        {
            var (name, call) = pending.Dequeue();
            var receiver = Receiver;
            if (receiver is null or Component { IsDestroyed: true }) continue;
            runtime.Guard(receiver as Component, name, () => call(receiver));
        }
    }
}
