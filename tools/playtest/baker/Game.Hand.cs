namespace Frostivo.Playtest;

// The baker's hand: it watches the tool and moves only the pointer.
public sealed partial class Game
{
    const float PIPING_SPEED = 40;
    const float CLOSE_ENOUGH = 0.3f;

    public MoveNozzle Nozzle => field ??= Scene.FindAll<MoveNozzle>(includeInactive: true).Single();

    Vector2 Tip => Nozzle.GetDoughSpawnPoint().XZ();

    static float PixelsPerUnit => Display.Width / Tuning.Nozzle.nozzleSensitivity;

    /// <summary>Goes to each stroke without piping, waits for the flow, and follows the stroke at so many units a second.</summary>
    public void Pipe(IEnumerable<Vector2[]> strokes, float speed = PIPING_SPEED)
    {
        foreach (var stroke in strokes.Where(stroke => stroke.Length > 0))
        {
            Reach(stroke[0]);
            TakeHold();
            WaitForFlow();
            foreach (var point in Strokes.Walk(stroke, speed * (float)FrameLength))
                SteerTo(point);
            SteerTo(stroke[^1]);
            FingerUp();
        }
    }

    /// <summary>Moves the nozzle in flicks, each too short for anything to flow.</summary>
    public void Reach(Vector2 target)
    {
        const int MOST_FLICKS = 20;

        var frames = Math.Max((int)(WarmUpSeconds() / FrameLength) - 2, 1);
        for (var flick = 0; Vector2.Distance(Tip, target) > CLOSE_ENOUGH; flick++)
        {
            if (flick == MOST_FLICKS * (frames > 1 ? 1 : 10))
                throw new TimeoutException($"The nozzle stays at {Tip} and won't go to {target}.");
            TakeHold();
            for (var frame = 0; frame < frames && Vector2.Distance(Tip, target) > CLOSE_ENOUGH; frame++)
                SteerTo(target, BrakingStep(Vector2.Distance(Tip, target)));
            FingerUp();
        }
    }

    /// <summary>Drags between two places on the screen, each given from 0 to 1.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameLength);
        FingerDown(from * Display.Size);
        for (var frame = 1; frame <= frames; frame++)
            MoveFinger(Vector2.Lerp(from, to, (float)frame / frames) * Display.Size);
        FingerUp();
    }

    static double WarmUpSeconds() =>
        (Stage == GameManager.StageType.GLAZING ? Tuning.Gameplay.warmUpTimeGlaze : Tuning.Gameplay.warmUpTime)
        / 1000.0;

    /// <summary>The longest step from which the nozzle can still stop within that distance.</summary>
    float BrakingStep(float distance) => MathF.Sqrt(Tuning.Nozzle.nozzleAcceleration * distance) * (float)FrameLength;

    // Where the finger comes down doesn't matter to the nozzle, and the middle of the screen has no buttons.
    void TakeHold() => FingerDown(Display.Size / 2);

    // Off the cake nothing will flow, but the stroke may come onto it later.
    void WaitForFlow()
    {
        for (var waited = 0.0; !Nozzle.IsDrawing && waited < WarmUpSeconds() + 0.1; waited += FrameLength)
            Step();
    }

    void SteerTo(Vector2 target, float longestStep = float.MaxValue)
    {
        var way = target - Tip;
        MoveFinger(Pointer.Position + way.Normalized() * Math.Min(way.Length(), longestStep) * PixelsPerUnit);
    }
}
