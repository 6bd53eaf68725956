namespace Frostivo.Engine;

/// <summary>What a routine yields: the condition under which it goes on, checked once a frame from the next frame.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new Condition(static () => true);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(static () => true);

    public abstract bool IsOver { get; }

    public static Wait Seconds(float seconds) => Deadline(static () => Time.PreciseElapsed, seconds);

    public static Wait RealSeconds(float seconds) => Deadline(static () => Time.RealElapsed, seconds);

    /// <summary>Goes straight on, within the frame, if the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => For(Poll(condition));

    /// <summary>Runs other steps in place, as if their body stood here.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new Nested(steps);

    static IEnumerable<Wait> Poll(Func<bool> condition)
    {
        while (!condition())
            yield return Frame;
    }

    static Condition Deadline(Func<double> clock, float seconds)
    {
        // Thirty frames of a thirtieth must make a second, however the sum was rounded.
        const double TOLERANCE = 1e-4;
        var end = clock() + seconds - TOLERANCE;
        return new Condition(() => clock() >= end);
    }

    sealed class Condition(Func<bool> isOver) : Wait
    {
        public override bool IsOver => isOver();
    }

    internal sealed class Nested(IEnumerable<Wait> steps) : Wait
    {
        public IEnumerable<Wait> Steps => steps;
        public override bool IsOver => true;
    }
}
