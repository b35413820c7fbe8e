/*
 * Checks the message bus: the order of delivery, changes to the subscribers during a delivery, and
 * states that listen only while current. Join subscribes a Receiver that adds its letter to heard,
 * and Send empties heard, delivers one message and returns the letters, so the result spells who
 * heard it and in what order. The bus is reached statically rather than through game, which is why
 * tests call MakeCurrent before using it.
 */
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class MessageTests : IDisposable
{
    private const QovMessageType Type = QovMessageType.OnCombo;

    private readonly Driver game = Driver.Bare();
    private string heard = "";

    private static MessageManager Bus => MessageManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_newest_subscriber_hears_first_and_only_once()
    {
        game.App.MakeCurrent();
        var (a, b, c) = (Join("A"), Join("B"), Join("C"));
        // Adding a subscriber again neither doubles it nor moves it to the front, so A still hears
        // last.
        Bus.AddSubcriber(Type, a);
        Assert.Equal("CBA", Send());
        Bus.RemoveSubcriber(Type, a);
        Bus.RemoveSubcriber(Type, b);
        Bus.AddSubcriber(Type, b);
        Bus.RemoveSubcriber(QovMessageType.OnGameEnd, c);
        // B left and joined again, which makes it the newest. C stays, since it was only removed
        // from another message type.
        Assert.Equal("BC", Send());
    }

    [Fact]
    public void A_delivery_passes_over_those_who_leave_and_those_who_join_meanwhile()
    {
        game.App.MakeCurrent();
        var (a, _, c) = (Join("A"), Join("B"), Join("C"));
        // C hears first and changes the list mid-delivery. B still gets its turn, A is skipped
        // though it was due, and D has to wait for the next message.
        c.Then = () =>
        {
            Bus.RemoveSubcriber(Type, c);
            Bus.RemoveSubcriber(Type, a);
            Join("D");
        };
        Assert.Equal("CB", Send());
        Assert.Equal("DB", Send());
    }

    [Fact]
    public void A_state_listens_only_while_it_is_the_current_one()
    {
        game.App.MakeCurrent();
        var second = new Node("Second");
        var first = new Node("First").With(new State()).On(Type, () => heard += "1").With(new MessageTrigger(Type, second));
        var machine = game.Show(StateMachine.Of("Machine", first, second)).Get<StateMachine>();
        Bus.SendMessageWithDelay(new Message(Type), 1);
        game.Wait(0.9f);
        Assert.Equal(first, machine.Current);
        game.Wait(0.2f);
        Assert.Equal(second, machine.Current);
        // The first state would add "1", but the delayed message has already moved the machine on,
        // so it no longer hears.
        Assert.Equal("", Send());
    }

    private string Send()
    {
        heard = "";
        MessageManager.Send(Type);
        return heard;
    }

    private Receiver Join(string name)
    {
        var receiver = new Receiver(() => heard += name);
        Bus.AddSubcriber(Type, receiver);
        return receiver;
    }

    private sealed class Receiver(Action hear) : IMessageHandle
    {
        public Action? Then { get; set; }

        public void Handle(Message message)
        {
            hear();
            Then?.Invoke();
        }
    }
}
