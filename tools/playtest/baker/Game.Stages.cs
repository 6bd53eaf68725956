using Frostivo.Content;
using GameRequests;
using static GameManager;

namespace Frostivo.Playtest;

// The baker at the worktop.
public sealed partial class Game
{
    readonly Random m_whim;

    public static StageType Stage => GameManager.Instance.CurrentStageType();

    public static LevelObject Level => LevelManager.Instance.CurrentLevelData;

    /// <summary>The drawing that the level's guides show.</summary>
    public static CakePattern Pattern =>
        CakePatterns.Named(
            Level.icingTemplateClientID is { Length: > 0 } icing && !GameManager.Instance.IsShopLevel()
                ? icing
                : Level.doughTemplateClientID
        );

    public bool IsKnifeOut => Scene.Find<Knife>() is { IsRunning: true };

    public void FillTin() => Pipe(Strokes.Fill(Pattern.Outline, spacing: 15, margin: 4.5f), speed: 50);

    /// <summary>Presses the button, and waits for the knife; an oven with a gauge is held down.</summary>
    public void Bake()
    {
        PressWhenOffered("Bake");
        SeeBakeThrough();
    }

    /// <summary>Waits for the knife of a bake that has begun, holding down the oven's gauge if it has one.</summary>
    public void SeeBakeThrough()
    {
        if (BakeGuage.IsInteractive)
        {
            TakeHold();
            RunUntil(() => IsKnifeOut || Stage != StageType.DOUGH, what: "the gauge to fill");
            FingerUp();
        }
        Await(() => IsKnifeOut || Stage != StageType.DOUGH, "the knife");
    }

    /// <summary>Sweeps the top off, and waits until the cake is out of its tin.</summary>
    public void Cut()
    {
        Step();
        Await(() => !ControlFTUE.IsShowing(), "the knife's hint to go");
        if (IsKnifeOut)
            Drag(new(0.5f, 0.8f), new(0.5f, 0.2f), seconds: 1.2);
        AwaitStageAfter(StageType.DOUGH);
    }

    /// <summary>Glazes, ices or sprinkles, whichever stage it is, with the ingredient that the picker has chosen.</summary>
    public void Decorate(Style style = Style.Careful)
    {
        var flows = m_flows;
        switch (Stage)
        {
            case StageType.GLAZING:
                Pipe(Strokes.Fill(Pattern.Outline, spacing: 14, margin: 8));
                RunFor(1);
                break;
            case StageType.ICING:
                Pipe(Strokes.Icing(Pattern, style, m_whim));
                break;
            case StageType.SPRINKLES:
                Pipe([Strokes.Border(Pattern.Outline, margin: 13)], speed: 60);
                break;
            default:
                throw new InvalidOperationException($"There is nothing to decorate in the {Stage} stage.");
        }
        // A cake baked from a barely filled tin has only a small top, which the level's lines may never cross.
        if (m_flows == flows && MiddleOfTheTop() is { } top)
            Dwell(top);
    }

    /// <summary>Holds the nozzle still at one place until it has flowed there for a while.</summary>
    public void Dwell(Vector2 place, double seconds = 1)
    {
        Reach(place);
        TakeHold();
        WaitForFlow();
        RunFor(seconds);
        FingerUp();
    }

    /// <summary>The place on the worktop farthest inside what can be decorated now, as far as the cake shows.</summary>
    static Vector2? MiddleOfTheTop()
    {
        const int REACH = 48;
        const int SIDE = 2 * REACH + 1;
        // The nozzle goes no farther to the right.
        const int RIGHTMOST = 45;

        var deformers = IcingDeformerManager.Instance;
        if (!deformers.IcingExists())
            return null;

        // Steps from each place to the nearest one that can't be decorated, counted out from those.
        var steps = new int[SIDE, SIDE];
        Queue<(int X, int Z)> frontier = [];
        for (var x = 0; x < SIDE; x++)
        {
            for (var z = 0; z < SIDE; z++)
            {
                var inside = x - REACH <= RIGHTMOST && deformers.IsInsideTemplate(new Vector3(x - REACH, 0, z - REACH));
                steps[x, z] = inside ? int.MaxValue : 0;
                if (!inside)
                    frontier.Enqueue((x, z));
            }
        }
        var (best, most) = ((X: 0, Z: 0), 0);
        while (frontier.TryDequeue(out var place))
        {
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var (x, z) = (place.X + dx, place.Z + dz);
                if (x is < 0 or >= SIDE || z is < 0 or >= SIDE || steps[x, z] != int.MaxValue)
                    continue;
                steps[x, z] = steps[place.X, place.Z] + 1;
                if (steps[x, z] > most)
                    (best, most) = ((x, z), steps[x, z]);
                frontier.Enqueue((x, z));
            }
        }
        return most > 0 ? new Vector2(best.X - REACH, best.Z - REACH) : null;
    }

    public void Done()
    {
        var stage = Stage;
        PressWhenOffered("Done");
        AwaitStageAfter(stage);
    }

    /// <summary>Presses the button, sits through any advert, and waits until the stage has begun again.</summary>
    public void Undo()
    {
        var undos = GameManager.Instance.GetUndoCount();
        PressWhenOffered("Undo");
        Await(() => GameManager.Instance.GetUndoCount() > undos, "the undo");
        Settle();
    }

    /// <summary>Plays on from wherever the game is until that stage, or the next one that the level has, is beginning.</summary>
    public void PlayTo(StageType stage, Style style = Style.Careful)
    {
        if (!m_isAtStation)
            StartLevel();
        while (Stage < stage)
        {
            if (Stage == StageType.DOUGH)
            {
                FillTin();
                Bake();
                Cut();
            }
            else
            {
                Decorate(style);
                Done();
            }
        }
    }

    void AwaitStageAfter(StageType stage)
    {
        Await(() => Stage != stage, $"the end of the {stage} stage");
        if (Stage != StageType.END)
            Settle();
    }
}
