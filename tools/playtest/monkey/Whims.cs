/*
 * Each call to Next draws one act by weight and runs it against the game, while Look, hooked to
 * the game's FrameEnded, counts frames and notes what is on show during acts of whatever length.
 * The choices come from one seeded Random, so their order matters for repeating a run; the
 * backend's faults have a second one. Upsets to the backend, ad network and calendar stay in force
 * after the act that made them. FinishALevel comes last: it undoes the upsets to the backend and
 * ad network, then repeats the purposeful step until the level number changes.
 */
using Frostivo.Services.Ads;
using Frostivo.Services.Backend;
using VLCore.UI;
using VLGameplay;
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>
/// What a monkey does with the game: presses, taps, drags and scribbles, Back, leaving and coming back, changing the
/// date, upsetting the backend and the ad network, and now and then a baker's purposeful step, so that it gets on.
/// </summary>
sealed class Whims
{
    const int FRAMES_BETWEEN_LOOKS = 10;
    const double LONGEST_TIME_AWAY = 3 * 24 * 3600;
    const double LONGEST_CALENDAR_SHIFT = 3 * 24 * 3600;
    const double LONGEST_FINISH = 600;

    static readonly Misbehaviour[] s_backendFaults =
    [
        Misbehaviour.Stall,
        Misbehaviour.Drop,
        Misbehaviour.LoseAnswer,
        Misbehaviour.CutShort,
        Misbehaviour.Status(500),
        Misbehaviour.Status(404),
        Misbehaviour.Status(401),
        Misbehaviour.Garbage(),
    ];

    readonly Game m_game;
    readonly Random m_random;
    /// <summary>
    /// Seeded from m_random but drawn from separately, so that the number of backend requests
    /// doesn't alter which acts are picked.
    /// </summary>
    readonly Random m_backendRandom;
    readonly (int Weight, Action Act)[] m_repertoire;
    readonly int m_totalWeight;
    int m_frames;

    /// <summary>
    /// m_game has to be set before the table is built, because m_game.PressBack is bound to its
    /// instance there and then.
    /// </summary>
    public Whims(Game game, Random random)
    {
        (m_game, m_random, m_backendRandom) = (game, random, new Random(random.Next()));
        m_repertoire =
        [
            (30, PressAButton),
            (8, Tap),
            (4, DoubleClick),
            (12, Drag),
            (8, Scribble),
            (5, m_game.PressBack),
            (10, Idle),
            (10, Purposefully),
            (2, StepAway),
            (1, ShiftCalendar),
            (3, UpsetBackend),
            (3, UpsetAdNetwork),
            (2, Game.CloseStandInPages),
        ];
        m_totalWeight = m_repertoire.Sum(whim => whim.Weight);
        game.FrameEnded += Look;
    }

    public SortedSet<string> Reached { get; } = [];

    /// <summary>
    /// Counted in frames rather than read from the clock, so a jump of the calendar adds nothing to
    /// it.
    /// </summary>
    public double SecondsPlayed => m_frames * m_game.FrameLength;

    /// <summary>Where the game is, for a report.</summary>
    public string Situation =>
        (
            !GameManager.Exist ? "before the main scene"
            : m_game.IsAtStation ? $"at the worktop in {Game.Stage}"
            : "away from the worktop"
        )
        + $", with pop-ups [{string.Join(", ", Scene.FindAll<PopUpBase>().Select(popUp => popUp.GetType().Name))}]"
        + $" and buttons [{string.Join(", ", m_game.PressableButtons.Select(button => button.Owner.Name))}]";

    public bool WouldQuit() => m_random.Next(2) == 0;

    /// <summary>Does one thing at random; a purposeful step that the game doesn't let finish is given up quietly.</summary>
    public void Next()
    {
        var pick = m_random.Next(m_totalWeight);
        // Takes weights off the pick until it falls below zero: a pick of 40 goes to 10 after
        // PressAButton, 2 after Tap and -2 at DoubleClick, which is the act chosen. The table must
        // be walked in order and only once, since the test itself changes the pick.
        var whim = m_repertoire.First(whim => (pick -= whim.Weight) < 0);
        try
        {
            whim.Act();
        }
        catch (TimeoutException) { }
        catch (InvalidOperationException) when (!HasFaulted) { }
    }

    /// <summary>With the backend and ad network behaving, plays the level under way, or the next one, to its end.</summary>
    public void FinishALevel()
    {
        (m_game.Backend.Misbehave, m_game.Backend.IsReachable) = (null, true);
        m_game.AdNetwork.Misbehaviour = AdMisbehaviour.None;
        // A scribble broken off by an exception never reaches its own FingerUp, so the finger may
        // still be down here.
        m_game.FingerUp();

        var (level, deadline) = (GameProgressManager.CurrentLevel, m_game.Clock.Seconds + LONGEST_FINISH);
        // A billionaire's level leaves the number as it was, so the loop then goes on through the
        // ordinary level after it. The deadline is looked at only between steps, and unlike in
        // Next, an exception from a step ends the attempt.
        while (GameProgressManager.CurrentLevel == level)
        {
            if (m_game.Clock.Seconds > deadline)
                throw new TimeoutException($"A careful baker couldn't finish level {level + 1}; {Situation}.");
            Purposefully();
        }
        m_game.RunToShop();
    }

    /// <summary>
    /// Searches the whole log, so after one fault Next lets every later InvalidOperationException
    /// through as well.
    /// </summary>
    bool HasFaulted => m_game.LogEntries.Any(entry => entry.Level == LogLevel.Fault);

    void Look()
    {
        // The count goes up on every frame, before the early return, because SecondsPlayed depends
        // on it; only the looking is limited to one frame in ten.
        if (++m_frames % FRAMES_BETWEEN_LOOKS != 0)
            return;
        if (SimpleBank.Exist && SimpleBank.Instance.Money < 0)
            throw new InvalidOperationException($"The bank holds {SimpleBank.Instance.Money} coins.");
        if (GameManager.Exist)
            Reached.Add(m_game.IsAtStation ? $"stage {Game.Stage}" : "the shop");
        // Baking and cutting are steps of the dough's stage, which the game doesn't tell apart.
        if (m_game.IsKnifeOut)
            Reached.Add("cutting");
        else if (m_game.IsAtStation && Game.Stage == StageType.DOUGH && m_game.HasBakeBegun)
            Reached.Add("baking");
        if (Scene.Find<StartScreen>() is not null)
            Reached.Add("start screen");
        foreach (var popUp in Scene.FindAll<PopUpBase>())
            Reached.Add($"pop-up {popUp.GetType().Name}");
        if (m_game.ShowsSampleAdvert)
            Reached.Add("network advert");
    }

    void PressAButton()
    {
        var buttons = m_game.PressableButtons;
        if (buttons.Count == 0)
            Idle();
        else
            m_game.Press(buttons[m_random.Next(buttons.Count)]);
    }

    void Tap() => m_game.Click(SomePixel());

    // Both clicks land within one frame, quicker than any hand.
    void DoubleClick()
    {
        var buttons = m_game.PressableButtons;
        var pixel = buttons.Count > 0 ? buttons[m_random.Next(buttons.Count)].UiRect.ScreenRect.Centre : SomePixel();
        for (var click = 0; click < 2; click++)
        {
            Pointer.ReportButton(pixel, isDown: true);
            Pointer.ReportButton(pixel, isDown: false);
        }
        m_game.Step();
    }

    /// <summary>
    /// Drag is given its ends as fractions of the display, hence the division, whereas the taps and
    /// scribbles use pixels.
    /// </summary>
    void Drag() =>
        m_game.Drag(SomePixel() / Display.Size, SomePixel() / Display.Size, seconds: 0.1 + m_random.NextDouble() * 3);

    // A finger that stays down and wanders, as a child pipes.
    void Scribble()
    {
        var frames = m_random.Next(15, 200);
        var at = Display.Size * new Vector2(0.5f, 0.5f);
        m_game.FingerDown(at);
        for (var frame = 0; frame < frames; frame++)
        {
            // Each move is at most 12 pixels along either axis, and the clamp keeps the wandering
            // finger on the display.
            at = Vector2.Clamp(at + new Vector2(Spread(12), Spread(12)), Vector2.Zero, Display.Size);
            m_game.MoveFinger(at);
        }
        m_game.FingerUp();
    }

    void Idle() => m_game.RunFor(0.2 + m_random.NextDouble() * 4);

    /// <summary>
    /// Does the next useful thing for the current stage. The order of the cases matters: the knife
    /// is asked about before the bake, and the bare DOUGH case catches what its guarded ones leave.
    /// Beyond the dough, Done is pressed two times in three when offered; otherwise decorating goes
    /// on, so a stage may get more than it needs.
    /// </summary>
    void Purposefully()
    {
        if (!m_game.IsAtStation)
        {
            m_game.StartLevel();
            return;
        }
        if (Game.Stage != StageType.END)
            m_game.Settle();
        switch (Game.Stage)
        {
            case StageType.DOUGH when m_game.IsKnifeOut:
                m_game.Cut();
                break;
            case StageType.DOUGH when m_game.HasBakeBegun:
                m_game.SeeBakeThrough();
                break;
            case StageType.DOUGH when m_game.CanPress("Bake"):
                m_game.Bake();
                break;
            case StageType.DOUGH:
                m_game.FillTin();
                break;
            case StageType.END:
                m_game.Collect();
                break;
            case var _ when m_game.CanPress("Done") && m_random.Next(3) > 0:
                m_game.Done();
                break;
            // A cake baked from a half-filled tin may have no top where the usual border runs.
            case StageType.SPRINKLES when m_random.Next(2) == 0:
                m_game.Pipe(Strokes.Fill(Game.Pattern.Outline, spacing: 14, margin: 4), speed: 60);
                break;
            default:
                m_game.Decorate(m_random.Next(4) == 0 ? Style.Sloppy : Style.Careful);
                break;
        }
    }

    // Often for a moment, now and then for days.
    void StepAway()
    {
        m_game.Pause();
        // The fourth power favours short absences: a draw of 0.1 gives about 26 seconds, 0.5 gives
        // 4.5 hours, and only draws near 1 come close to three days.
        m_game.Resume(TimeSpan.FromSeconds(Math.Pow(m_random.NextDouble(), 4) * LONGEST_TIME_AWAY));
    }

    // Either way: a clock set backwards must take nothing and pay nothing.
    void ShiftCalendar() => m_game.Clock.UtcNow = m_game.Clock.UtcNow.AddSeconds(Spread(LONGEST_CALENDAR_SHIFT));

    /// <summary>
    /// One time in three the backend is put right. Otherwise it is reachable three times in four,
    /// and a fresh rate sets the share of requests that fail, until the next upset replaces it.
    /// </summary>
    void UpsetBackend()
    {
        if (m_random.Next(3) == 0)
        {
            (m_game.Backend.Misbehave, m_game.Backend.IsReachable) = (null, true);
            return;
        }
        m_game.Backend.IsReachable = m_random.Next(4) > 0;
        var rate = m_random.NextDouble();
        m_game.Backend.Misbehave = _ =>
        {
            // Random isn't safe for use by several threads at once, and the lock keeps the two
            // draws for one request together.
            lock (m_backendRandom)
            {
                return m_backendRandom.NextDouble() < rate
                    ? s_backendFaults[m_backendRandom.Next(s_backendFaults.Length)]
                    : null;
            }
        };
    }

    void UpsetAdNetwork()
    {
        // None is among the values, so a draw can also put the network right.
        var ways = Enum.GetValues<AdMisbehaviour>();
        m_game.AdNetwork.Misbehaviour = ways[m_random.Next(ways.Length)];
    }

    Vector2 SomePixel() =>
        new((float)m_random.NextDouble() * Display.Width, (float)m_random.NextDouble() * Display.Height);

    /// <summary>
    /// Even over -most to most: with a most of 12, a draw of 0.75 gives 6 and a draw of 0.25 gives
    /// -6.
    /// </summary>
    float Spread(double most) => (float)((m_random.NextDouble() * 2 - 1) * most);
}
