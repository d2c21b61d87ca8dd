/*
 * Checks how GameObject.SendMessage picks methods by name, fits the argument to them and chooses
 * which components receive it. Receiver notes each call in Got, so the tests compare those lists
 * after sending.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

public sealed class MessageTests
{
    /// <summary>
    /// The text "12" is converted for the int overload, while "lots" can't be and falls back to the
    /// Hit without parameters. The number 7 reaches Named as text; with no argument Named isn't
    /// called, and an unknown name is ignored without an error.
    /// </summary>
    [Theory]
    [InlineData("Hit", null, "hit")]
    [InlineData("Hit", 40, "hit 40")]
    [InlineData("Hit", "12", "hit 12")]
    [InlineData("Hit", "lots", "hit")]
    [InlineData("Named", 7, "named 7")]
    [InlineData("Named", null, null)]
    [InlineData("Missing", 1, null)]
    public void A_message_reaches_every_component_of_the_object_that_can_take_it(string method, object? argument, string? expected)
    {
        Engine engine = TestEngine.Create();
        GameObject soldier = engine.CreateObject("Soldier");
        Receiver first = soldier.AddComponent<Receiver>();
        // A switched-off component still takes messages.
        Receiver second = soldier.AddComponent<Receiver>(r => r.Enabled = false);
        Receiver child = engine.CreateObject("Arm", soldier.Transform).AddComponent<Receiver>();

        soldier.SendMessage(method, argument);

        string[] want = expected is null ? [] : [expected];
        Assert.Equal(want, first.Got);
        Assert.Equal(want, second.Got);
        Assert.Empty(child.Got);
    }

    [Fact]
    public void A_message_goes_to_the_components_the_object_had_when_it_was_sent()
    {
        Engine engine = TestEngine.Create();
        GameObject soldier = engine.CreateObject("Soldier");
        Receiver? recruit = null;
        // Adds a component in the middle of delivery; it joins the object but must not get the
        // message under way.
        Receiver first = soldier.AddComponent<Receiver>(r => r.AfterHit = self => recruit ??= self.GameObject.AddComponent<Receiver>());
        Receiver second = soldier.AddComponent<Receiver>();

        soldier.SendMessage("Hit");

        Assert.Equal(["hit"], first.Got);
        Assert.Equal(["hit"], second.Got);
        Assert.Empty(recruit!.Got);
        Assert.Equal([first, second, recruit], soldier.Components);
    }

    [Fact]
    public void A_removed_object_takes_no_messages()
    {
        Engine engine = TestEngine.Create();
        GameObject soldier = engine.CreateObject("Soldier");
        Receiver r = soldier.AddComponent<Receiver>();
        engine.Remove(soldier);
        // Carries out the removal before the message is sent.
        engine.Frame(1f / 60f);

        soldier.SendMessage("Hit");

        Assert.Empty(r.Got);
    }
}
