using DoorGunner.Content.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>What a scene's widgets promise: every click binding reaches an operation that takes its argument, and a panel's buttons are its own.</summary>
internal static class WidgetLint
{
    public static void Check(GameObject obj, Widget w, List<string> faults)
    {
        string where = $"{obj.PathOf()} ({w.GetType().Name})";
        foreach (ClickBinding b in w.OnClick)
        {
            if (b.Target is not { IsAlive: true } target)
            {
                faults.Add($"{where}: a click binding to {b.Method} has no live target");
            }
            else if (!Reaches(target, b.Method, b.Argument))
            {
                faults.Add($"{where}: {target.GetType().Name} has no {b.Method} taking {b.Argument?.GetType().Name ?? "nothing"}");
            }
        }
        if (w is PanelWidget panel)
        {
            foreach (ButtonWidget button in panel.Buttons.Append(panel.BackButton).OfType<ButtonWidget>())
            {
                if (!button.IsAlive || button.GameObject.GetComponentInParent<PanelWidget>() != panel)
                {
                    faults.Add($"{where}: {button.GameObject.PathOf()} is not a live button of this panel");
                }
            }
        }
    }

    /// <summary>Whether a message with this argument finds a method, as a click would (an int argument needs a one-parameter method).</summary>
    private static bool Reaches(Component target, string method, object? argument) =>
        target.GetType().GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
            .Any(m => m.Name == method && m.GetParameters() switch
            {
                [] => argument is null,
                [var p] => argument is not null && (p.ParameterType.IsInstanceOfType(argument) || (p.ParameterType == typeof(int) && argument is int)),
                _ => false,
            });
}
