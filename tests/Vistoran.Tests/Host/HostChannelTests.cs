/*
 * Checks the JSON lines that pass between an embedding host and the engine. Each test starts an
 * engine, registers handlers in the channel's table and talks to them through TestHost, which
 * parses the line, lets the channel answer and keeps what comes back. One test covers the answers
 * to raw lines, the other how calls and events find a component in the loaded scene.
 */
namespace Vistoran.Tests;

public class HostChannelTests
{
    /// <summary>
    /// The answer is matched as a part of the line, so a case may give just the start of a message.
    /// A broken line still gets its id back if that can be read: the truncated line with id 5 is
    /// answered under 5, while an id that is an object or a lone surrogate is answered under null.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"call":"Lamp.Move","args":["(1, 2.5, 3)"]}""", """{"id":1,"result":2.5}""")]
    [InlineData("""{"id":"a","call":"Lamp.Move","args":["(1, 2.5, 3)",true]}""", """{"id":"a","result":-2.5}""")]
    [InlineData("""{"id":1,"call":"Lamp.Set","args":[2]}""", """{"id":1,"result":2}""")]
    [InlineData("""{"id":1,"call":"Lamp.Set","args":["é\n"]}""", """{"id":1,"result":"é\n"}""")]
    [InlineData("""{"id":1,"call":"Lamp.Set","args":[9]}""", "Argument 1 (day): expected one of 0, 1, 2")]
    [InlineData("""{"id":1,"call":"Lamp.Move","args":["(NaN, 0, 0)"]}""", "is not a point")]
    [InlineData("""{"id":1,"call":"Lamp.Move","args":["(1, 1e38, 3)"]}""", "beyond what a scene can hold")]
    [InlineData("""{"id":1,"call":"Lamp.Move","args":["\ud800"]}""", "Argument 1 (point)")]
    [InlineData("""{"id":1,"call":"Lamp.Move"}""", "Wrong number of arguments for Lamp.Move: 0")]
    [InlineData("""{"id":3,"call":"Nope.Nothing","args":[]}""", """{"id":3,"error":"Unknown operation: Nope.Nothing"}""")]
    [InlineData("""{"id":1,"call":"Lamp.Break"}""", """{"id":1,"error":"Broken"}""")]
    [InlineData("""{"id":4,"call":7}""", """{"id":4,"error":"Malformed line""")]
    [InlineData("""{"id":4,"call":"Lamp.Set","args":2}""", """{"id":4,"error":"Malformed line""")]
    [InlineData("""{"id":"\ud800","call":"Lamp.Break"}""", """{"id":null,"error":"Malformed line""")]
    [InlineData("[]", """{"id":null,"error":"Malformed line""")]
    [InlineData("{\"id\":", """{"id":null,"error":"Malformed line""")]
    [InlineData("""{"id":5,"call":"Lamp.Set","args":[2,}""", """{"id":5,"error":"Malformed line: it is not valid JSON"}""")]
    [InlineData("""{"args":[[{}]],"id":"b","call":"Lamp.Set","args":[2]""", """{"id":"b","error":"Malformed line""")]
    [InlineData("""{"id":6,"call":"\ud800"}""", """{"id":6,"error":"Malformed line: it is not valid Unicode"}""")]
    [InlineData("""{"call":"Lamp.Set","id":{"a":1},""", """{"id":null,"error":"Malformed line""")]
    public void EachLineGetsItsAnswer(string line, string answer)
    {
        using var engine = new TestEngine();
        var host = new TestHost();
        host.Channel.Table.Add("Lamp.Move", (Vector3 point, bool flip = false) => flip ? -point.Y : point.Y);
        // Both handlers share one name and the argument decides between them: 2 fits the day, a
        // string fits the text, and 9 fits neither.
        host.Channel.Table.Add("Lamp.Set", (DayOfWeek day) => day);
        host.Channel.Table.Add("Lamp.Set", (string text) => text);
        host.Channel.Table.Add("Lamp.Break", void () => throw new InvalidOperationException("Broken"));

        Assert.Contains(answer, host.Send(line));
    }

    [Fact]
    public void CallsAndEventsFollowTheLoadedScene()
    {
        using var engine = new TestEngine();
        var host = new TestHost();
        host.Channel.Table.Add("Lamp.Switch", (Lamp lamp, bool isOn) => lamp.Switch(isOn));
        host.Channel.Table.Watch((Lamp lamp) => lamp.Switched += isOn => host.Channel.Table.Raise("OnSwitched", isOn));
        Stage.Current.DefineScene("Room", () => [new SceneObject("Lamp").Add(new Lamp()).Object]);
        // The scene is defined but not yet loaded, so the call finds no Lamp and has to say so.
        Assert.Equal("The loaded scene has no Lamp.", host.ErrorOf("Lamp.Switch", true));

        foreach (bool isOn in new[] { true, false })
        {
            Stage.Current.LoadScene("Room");
            engine.Step();
            host.Call("Lamp.Switch", isOn);
        }

        Assert.Equal(["[true]", "[false]"], host.Events("OnSwitched").Select(arguments => arguments.ToString()));
    }

    private sealed class Lamp : Component
    {
        public event Action<bool>? Switched;

        /// <summary>
        /// A lamp that is no longer alive reports false even when switched on, so the expected true
        /// has to come from a living one.
        /// </summary>
        public void Switch(bool isOn) => Switched?.Invoke(IsAlive && isOn);
    }
}
