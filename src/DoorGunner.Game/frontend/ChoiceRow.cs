using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>
/// A row of the options that steps through a list of values: <see cref="Next"/> and <see cref="Previous"/> (bound
/// to its buttons) choose the neighbouring value, stored and applied at once, and <see cref="valueLabel"/> shows the
/// value held, also when something else changed it (the full-screen key while the options are open).
/// </summary>
public abstract class ChoiceRow : Component
{
    /// <summary>Shows the value: the caption of a button that cycles, or the label between − and +.</summary>
    public LabelWidget? valueLabel;

    /// <summary>True: past the last value comes the first (one button that cycles); false: held at the ends (− and +).</summary>
    public bool wraps = true;

    private int _shownIndex = -2;

    /// <summary>How many values there are to choose from.</summary>
    protected abstract int Count { get; }

    /// <summary>Where the held value stands among them, −1 when it is none of them.</summary>
    protected abstract int Index { get; }

    /// <summary>The held value as the player reads it.</summary>
    protected abstract string Caption { get; }

    /// <summary>Stores the value at <paramref name="index"/>.</summary>
    protected abstract void Choose(int index);

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    protected override void OnEnabled() => Show();

    protected override void OnFrame()
    {
        if (Index != _shownIndex)
        {
            Show();
        }
    }

    private void Step(int by)
    {
        int n = Count;
        int at = Index;
        int next = at < 0 ? (by > 0 ? 0 : n - 1) : wraps ? (at + by + n) % n : Math.Clamp(at + by, 0, n - 1);
        if (n > 0 && next != at)
        {
            Choose(next);
        }
        Show();
    }

    private void Show()
    {
        _shownIndex = Index;
        if (valueLabel is not null)
        {
            valueLabel.Text = Caption;
        }
    }
}
