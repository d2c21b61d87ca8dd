using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>An operation bound to a widget's click: a method by name on a component, with an optional argument ("load mission 4").</summary>
public sealed class ClickBinding
{
    public ClickBinding()
    {
    }

    public ClickBinding(Component target, string method, object? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public Component? Target { get; set; }

    public string Method { get; set; } = "";

    /// <summary>An int or a string, or nothing.</summary>
    public object? Argument { get; set; }

    /// <summary>Calls the method; a removed target or an unknown method does nothing.</summary>
    public void Invoke()
    {
        if (Target.Exists() && !string.IsNullOrEmpty(Method))
        {
            Messages.TryInvoke(Target, Method, Argument);
        }
    }

    public override string ToString() => $"{Target}.{Method}({Argument})";
}
