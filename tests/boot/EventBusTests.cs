namespace Ostrel.Boot.Tests;

public class EventBusTests
{
    // Listeners a to d are added in that order, and c does something while the first of two messages is delivered.
    [Theory]
    [InlineData("", "dcba dcba")]
    [InlineData("+a", "dcba dcba")]
    [InlineData("+e", "dcba edcba")]
    [InlineData("-c", "dcba dba")]
    [InlineData("-a", "dcb dcb")]
    [InlineData("-d -c -b", "dca a")]
    [InlineData("-b +b", "dca bdca")]
    [InlineData("clear +e", "dc e")]
    [InlineData("-b send", "dcdcaa dca")]
    public void Delivers_newest_first_whatever_a_listener_changes(string changes, string expected) => Sandbox.Run(() =>
    {
        var heard = "";
        var pending = new Queue<string>(changes.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var listeners = new Dictionary<char, Action<IEventMessage>>();
        foreach (var name in "abcde")
        {
            listeners[name] = _ =>
            {
                heard += name;
                while (name == 'c' && pending.TryDequeue(out var change))
                {
                    Apply(change);
                }
            };
        }

        void Apply(string change) => (change switch
        {
            ['+', var name] => () => EventManager.AddListener<Ping>(listeners[name]),
            ['-', var name] => () => EventManager.RemoveListener<Ping>(listeners[name]),
            "clear" => EventManager.ClearListeners,
            _ => (Action)(() => EventManager.SendMessage(new Ping(0))),
        })();

        Array.ForEach(["+a", "+b", "+c", "+d", "send"], Apply);
        heard += ' ';
        Apply("send");

        Assert.Equal(expected, heard);
    });

    [Fact]
    public void Posts_come_in_a_later_frame_newest_first_and_again_after_an_error() => Sandbox.Run(() =>
    {
        var player = new Player();
        List<int> heard = [];
        EventManager.AddListener<Ping>(message =>
        {
            heard.Add(((Ping)message).Number);
            if (heard is [3, 2])
            {
                throw new InvalidOperationException();
            }
        });
        Array.ForEach([1, 2, 3], number => EventManager.PostMessage(new Ping(number)));

        EventManager.Update();
        Assert.Empty(heard);

        player.Step();
        Assert.Throws<InvalidOperationException>(EventManager.Update);
        EventManager.Update();
        EventManager.Update();
        Assert.Equal([3, 2, 2, 1], heard);
    });

    [Fact]
    public void Types_with_equal_hashes_do_not_hear_each_other() => Sandbox.Run(() =>
    {
        var heard = 0;
        EventManager.AddListener(new TypeWithHashOf(typeof(Ping)), _ => heard -= 100);
        EventManager.AddListener<Ping>(_ => heard++);

        EventManager.SendMessage(new Ping(0));

        Assert.Equal(1, heard);
    });

    [Fact]
    public void A_group_warns_of_a_double_and_removes_only_its_own() => Sandbox.Run(() =>
    {
        var player = new Player();
        var heard = "";
        var group = new EventGroup();
        void Own(IEventMessage message) => heard += "own ";
        EventManager.AddListener<Ping>(_ => heard += "other ");

        group.AddListener<Ping>(Own);
        group.AddListener<Ping>(Own);
        EventManager.SendMessage(new Ping(0));
        group.RemoveAllListener();
        EventManager.SendMessage(new Ping(0));
        group.AddListener<Ping>(Own);
        EventManager.SendMessage(new Ping(0));

        Assert.Equal("own other other own other ", heard);
        Assert.Equal(["[Warning] Event listener is exist : Ostrel.Boot.Tests.EventBusTests+Ping"], player.Log);
    });

    private sealed record Ping(int Number) : IEventMessage;

    private sealed class TypeWithHashOf(Type other) : System.Reflection.TypeDelegator(typeof(string))
    {
        public override int GetHashCode() => other.GetHashCode();
    }
}
