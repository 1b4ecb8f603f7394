/*
 * Checks the queue that holds platform events until the game is ready for them. Raise calls store
 * events, and Deliver hands them to the registered receiver in order, reporting failures to the
 * runtime it is given. The nested receiver writes down what arrives so that order and loss can be
 * compared.
 */
using Zell.Engine.Core;

namespace Zell.Game.Tests.Services;

public class OrvanaEventOutboxTests
{
    [Fact]
    public void Events_wait_for_delivery_and_arrive_in_the_order_raised()
    {
        var runtime = new Runtime();
        var receiver = new Receiver();
        var outbox = new OrvanaEventOutbox { Receiver = receiver };

        outbox.RaiseOverlayVisible();
        outbox.RaiseUserStateChange(new OrvanaProfile("alice", null));
        outbox.RaiseOverlayHidden();
        // Raising must not call the receiver directly; handlers run inside Deliver.
        Assert.Empty(receiver.Seen);

        outbox.Deliver(runtime);

        Assert.Equal(new[] { "visible", "user alice", "hidden" }, receiver.Seen);
        Assert.Equal(0, outbox.PendingCount);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_events_after_it_still_arrive()
    {
        var runtime = new Runtime();
        var receiver = new Receiver { FailOnVisible = true };
        var outbox = new OrvanaEventOutbox { Receiver = receiver };

        outbox.RaiseOverlayVisible();
        outbox.RaiseOverlayHidden();
        outbox.Deliver(runtime);

        // The handler's exception ends up in the runtime's errors instead of leaving Deliver,
        // which is why "hidden" still arrives.
        Assert.Single(runtime.Errors);
        Assert.Equal(new[] { "visible", "hidden" }, receiver.Seen);
    }

    [Fact]
    public void Without_a_receiver_events_are_dropped()
    {
        var outbox = new OrvanaEventOutbox();
        outbox.RaiseOverlayVisible();

        // Delivering with no receiver empties the queue, so a receiver set afterwards gets nothing
        // from before.
        outbox.Deliver(new Runtime());
        var receiver = new Receiver();
        outbox.Receiver = receiver;
        outbox.Deliver(new Runtime());

        Assert.Empty(receiver.Seen);
    }

    private sealed class Receiver : IOrvanaEventReceiver
    {
        public bool FailOnVisible { get; init; }

        public List<string> Seen { get; } = new();

        public void OnUserStateChange(OrvanaUserState sdkState) => Seen.Add("user " + sdkState.currentProfile?.gamerProfileId);

        public void OnOrvanaUIVisible()
        {
            // Recorded before the throw, so a failed call still shows up in the list.
            Seen.Add("visible");
            if (FailOnVisible) throw new InvalidOperationException("receiver failed");
        }

        public void OnOrvanaUIHidden() => Seen.Add("hidden");
    }
}
