/*
 * Exercises the static message bus: callbacks are added under a message type, Invoke runs them in
 * the order added, and Remove or Reset drops them. Because the bus is static, the tests work
 * inside game contexts, and disposing a context keeps its listeners from reaching the next one.
 * The cases also cover changes made while a dispatch is running and listeners whose owner is
 * destroyed.
 */
using Features.Message;
using static Features.Message.MessageDefine;

namespace Tessel.Game.Tests.Messages;

public class MessageManagerTests
{
    /// <summary>
    /// Add receives just a delegate, so the bus can reach IsDestroyed through the delegate's
    /// target, which is this object.
    /// </summary>
    private sealed class Screen : IMessageListener
    {
        public int calls;
        public bool IsDestroyed { get; set; }

        public void OnMessage() => calls++;
    }

    [Fact]
    public void SendingWithoutListenersLeavesAnEmptyEntry()
    {
        using var game = TestGame.Begin();
        MessageManager.Invoke(MessageType.ShowMidLantern);
        Assert.Empty(MessageManager.MessageDict[MessageType.ShowMidLantern]);
    }

    [Fact]
    public void ListenersRunInOrderAndEqualCallbacksAreRemovedTogether()
    {
        using var game = TestGame.Begin();
        var screen = new Screen();
        var log = new List<string>();
        MessageManager.Add(MessageType.UpdateItem, () => log.Add("first"));
        MessageManager.Add(MessageType.UpdateItem, screen.OnMessage);
        MessageManager.Add(MessageType.UpdateItem, screen.OnMessage);
        MessageManager.Add(MessageType.UpdateItem, () => log.Add("last"));
        MessageManager.Invoke(MessageType.UpdateItem);
        Assert.Equal(2, screen.calls);
        Assert.Equal(["first", "last"], log);
        // The two registrations made separate delegates with the same target and method, which
        // compare equal, so one Remove drops both. The next call removes from a type without
        // listeners and must pass quietly.
        MessageManager.Remove(MessageType.UpdateItem, screen.OnMessage);
        MessageManager.Remove(MessageType.UpdateFront, screen.OnMessage);
        MessageManager.Invoke(MessageType.UpdateItem);
        Assert.Equal(2, screen.calls);
        MessageManager.Reset(MessageType.UpdateItem);
        MessageManager.Invoke(MessageType.UpdateItem);
        Assert.Equal(["first", "last", "first", "last"], log);
    }

    [Fact]
    public void ChangesDuringADispatchTakeEffectNextTime()
    {
        using var game = TestGame.Begin();
        var runs = new List<string>();
        void Late() => runs.Add("late");
        void SelfReset()
        {
            runs.Add("reset");
            MessageManager.Reset(MessageType.SceneChange);
            MessageManager.Add(MessageType.SceneChange, Late);
        }
        MessageManager.Add(MessageType.SceneChange, SelfReset);
        MessageManager.Add(MessageType.SceneChange, () => runs.Add("other"));
        // The first dispatch still runs "other" after the reset and leaves out Late; the second
        // runs Late alone.
        MessageManager.Invoke(MessageType.SceneChange);
        MessageManager.Invoke(MessageType.SceneChange);
        Assert.Equal(["reset", "other", "late"], runs);
    }

    [Fact]
    public void DestroyedScreensAreSkipped()
    {
        using var game = TestGame.Begin();
        var old = new Screen();
        var rebuilt = new Screen();
        MessageManager.Add(MessageType.UpdateJourneyData, old.OnMessage);
        // The flag goes up after registration, so a check made in that Add would miss it.
        old.IsDestroyed = true;
        MessageManager.Add(MessageType.UpdateJourneyData, rebuilt.OnMessage);
        MessageManager.Invoke(MessageType.UpdateJourneyData);
        Assert.Equal((0, 1), (old.calls, rebuilt.calls));
    }

    [Fact]
    public void EachGameRunHasItsOwnBus()
    {
        var calls = 0;
        using (var game = TestGame.Begin()) MessageManager.Add(MessageType.UpdateBack, () => calls++);
        using (var game = TestGame.Begin()) MessageManager.Invoke(MessageType.UpdateBack);
        Assert.Equal(0, calls);
    }
}
