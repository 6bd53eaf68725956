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
