namespace DoorGunner.Platform.Animation;

/// <summary>Turns a state's running time into a time inside its clip, and finds the events a step passed.</summary>
internal static class ClipTime
{
    /// <summary>Most events one state may fire in one step; a clip racing round at a huge speed must not flood the frame.</summary>
    private const int MaxOccurrences = 256;

    public static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        switch (mode)
        {
            case WrapMode.Loop:
                return Repeat(time, length);
            case WrapMode.PingPong:
                float u = Repeat(time, 2f * length);
                return u <= length ? u : 2f * length - u;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    /// <summary>
    /// Adds the running times at which <paramref name="e"/> falls in a step from <paramref name="from"/> to
    /// <paramref name="to"/> (the end the step started from is included only when <paramref name="startIncluded"/>).
    /// </summary>
    public static void Occurrences(AnimationEvent e, float length, WrapMode mode, float from, float to, bool startIncluded, List<(float Time, AnimationEvent Event)> into)
    {
        bool forward = to >= from;
        float lo = forward ? from : to;
        float hi = forward ? to : from;
        bool loIn = forward ? startIncluded : true;
        bool hiIn = forward ? true : startIncluded;
        if (length <= 0f || mode is not (WrapMode.Loop or WrapMode.PingPong))
        {
            if (Inside(e.Time, lo, hi, loIn, hiIn))
            {
                into.Add((e.Time, e));
            }
            return;
        }
        if (mode == WrapMode.Loop)
        {
            Repeats(e, e.Time, length, lo, hi, loIn, hiIn, into);
            return;
        }
        float period = 2f * length;
        Repeats(e, e.Time, period, lo, hi, loIn, hiIn, into);
        if (e.Time > 0f && e.Time < length)
        {
            // On the way back the clip passes the same moment again.
            Repeats(e, period - e.Time, period, lo, hi, loIn, hiIn, into);
        }
    }

    private static void Repeats(AnimationEvent e, float offset, float period, float lo, float hi, bool loIn, bool hiIn, List<(float, AnimationEvent)> into)
    {
        double kMin = Math.Ceiling((lo - offset) / period);
        double kMax = Math.Floor((hi - offset) / period);
        kMax = Math.Min(kMax, kMin + MaxOccurrences);
        for (double k = kMin - 1; k <= kMax + 1; k++)
        {
            float t = (float)(offset + k * period);
            if (Inside(t, lo, hi, loIn, hiIn))
            {
                into.Add((t, e));
            }
        }
    }

    private static bool Inside(float t, float lo, float hi, bool loIn, bool hiIn) =>
        (loIn ? t >= lo : t > lo) && (hiIn ? t <= hi : t < hi);

    private static float Repeat(float t, float period) => t - period * MathF.Floor(t / period);
}
