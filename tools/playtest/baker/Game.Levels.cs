using Frostivo.Content;
using VLCore.UI;
using VLGameplay;
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>What came of a level; a declined one has no stars.</summary>
public sealed record LevelResult(
    int Number,
    string Name,
    string Type,
    int Stars,
    long Coins,
    double Seconds,
    string Zones
);

// The baker in the shop, and between levels.
public sealed partial class Game
{
    // Pop-ups and adverts are left by the first of these that they have; none starts a video.
    static readonly string[] s_waysOut = ["Collect", "Go", "Claim", "Continue", "NoThanks", "Accept", "Okay", "Close"];

    bool m_isAtStation;
    int m_levelsSetUp;

    /// <summary>How often material has begun to flow.</summary>
    int m_flows;

    public static long Coins => SimpleBank.Instance.Money;

    /// <summary>Whether the camera has come to the worktop for the level that was set up last.</summary>
    public bool IsAtStation => m_isAtStation;

    /// <summary>Whether the oven has been started in this level, and not undone since.</summary>
    public bool HasBakeBegun { get; private set; }

    /// <summary>Raised when a level has reached its end, before its pay is collected.</summary>
    public event Action? CakeFinished;

    bool IsInterrupted =>
        ShowsSampleAdvert
        || ShowsStandInPage
        || ShowsEnlargedOrder
        || ControlFTUE.IsShowing()
        || ShopFTUE.IsShowing()
        || Scene.FindAll<PopUpBase>().Exists(popUp => popUp is not PopUpPicker);

    /// <summary>The number of the first customer level that has these kinds of ingredient: "glaze", "icing" or "topping".</summary>
    public static int FirstLevelWith(params string[] kinds) =>
        Configs
            .LevelDocuments()
            .Select(document => document.Value!)
            .Where(document => document["level_type"] is not null)
            .Index()
            .First(level =>
                (string?)level.Item["level_type"] == CUSTOMER_DEFINE
                && kinds.All(kind => level.Item[$"{kind}_prefab_reference_id"] is not null)
            )
            .Index;

    /// <summary>Runs until the shop is shown with nothing over it.</summary>
    public void RunToShop()
    {
        Await(() => m_hasSplashCompleted && Scene.Find<StartScreen>() is not null, "the start screen");
        Settle();
    }

    /// <summary>Presses the start screen, and goes on until dough can be piped.</summary>
    public void StartLevel()
    {
        RunToShop();
        if (CanPress("Later"))
            Press("Later");
        PressStart();
        Await(() => m_isAtStation, "the worktop");
        Settle();
    }

    /// <summary>Buys a player level if the coins are there, and tells whether it did.</summary>
    public bool BuyUpgrade()
    {
        if (!CanPress("Level up"))
            return false;
        Press("Level up");
        Await(() => !PlayerLevelManager.Instance.IsLevelUpPending, "the upgrade");
        Settle();
        return true;
    }

    public void PressStart()
    {
        PutOffUpgrade();
        Click(Display.Size * new Vector2(0.5f, 0.15f));
    }

    public void DeclineBillionaire()
    {
        RunToShop();
        PutOffUpgrade();
        PressWhenOffered("NoThanks");
        Collect();
    }

    /// <summary>Takes the pay without a video, and goes on until the next level has been set up.</summary>
    public void Collect()
    {
        var setUp = m_levelsSetUp;
        Await(() => m_levelsSetUp > setUp, "the next level");
        Step();
    }

    /// <summary>Plays the level that is due, from the shop back to the shop; offline, the billionaire is sent away.</summary>
    public LevelResult PlayLevel(Style style = Style.Careful)
    {
        if (!m_isAtStation)
            RunToShop();
        var isBillionaire = BillionaireManager.Instance.IsBillionaireLevel();
        var (coins, start) = (Coins, Clock.Seconds);
        var result = new LevelResult(
            GameProgressManager.CurrentLevel,
            Level.levelName is { Length: > 0 } name ? name : Level.objectID!,
            isBillionaire ? "billionaire" : Level.levelType,
            Stars: 0,
            Coins: 0,
            Seconds: 0,
            Zones: ""
        );

        if (isBillionaire && !Backend.IsReachable)
        {
            DeclineBillionaire();
        }
        else
        {
            PlayTo(StageType.END, style);
            CakeFinished?.Invoke();
            var judge = JudgingSystemManager.Instance;
            result = result with
            {
                Stars = judge.NumStars(),
                Zones = $"{judge.GoodHits}/{judge.GoodZones} good, {judge.BadHits}/{judge.BadZones} bad",
            };
            Collect();
        }
        return result with { Coins = Coins - coins, Seconds = Clock.Seconds - start };
    }

    public void PressWhenOffered(string button)
    {
        Await(() => CanPress(button), $"the button '{button}'");
        Press(button);
    }

    /// <summary>Runs until the condition holds, getting rid of hints, pop-ups and adverts as a patient player would.</summary>
    public void Await(Func<bool> condition, string what)
    {
        const double PATIENCE = 60;
        const int FRAMES_BETWEEN_LOOKS = 10;

        var deadline = Clock.Seconds + PATIENCE;
        for (var frame = 1; !condition(); frame++)
        {
            if (Clock.Seconds > deadline)
                throw new TimeoutException(
                    $"Stuck waiting for {what}. These can be pressed: {string.Join(", ", PressableButtons.Select(button => button.Owner))}"
                );
            CloseStandInPages();
            if (frame % FRAMES_BETWEEN_LOOKS == 0 && WayOut() is { } button)
                Press(button);
            else
                Step();
        }
    }

    /// <summary>Lets whatever is coming in arrive, and clears it away if it is in the way.</summary>
    public void Settle()
    {
        const double LONGEST_INTRO = 0.6;

        do
        {
            Await(() => !IsInterrupted, "the hints and pop-ups to go");
            RunFor(LONGEST_INTRO);
        } while (IsInterrupted);
    }

    // The enlarged order covers the middle of the screen, where the baker's finger comes down.
    bool ShowsEnlargedOrder => Shows(Velora.GetLocalisedText("RefPicture.Collapse"));

    Button? WayOut()
    {
        List<Button> buttons = [.. PressableButtons];
        return buttons.Find(IsOfHint)
            ?? (ShowsEnlargedOrder ? buttons.Find(button => button.Owner.Name == "Order") : null)
            ?? s_waysOut
                .Select(name => buttons.Find(button => button.Owner.Name == name && !IsOfScreen(button)))
                .FirstOrDefault(button => button is not null);

        static bool IsOfHint(Button button) =>
            button.Owner.FindInParents<ControlFTUE>() is not null
            || (Scene.Find<ShopFTUE>() is { } hint && button.Owner.IsWithin(hint.m_ftue));

        static bool IsOfScreen(Button button) => button.Owner.FindInParents<VLUserInterface.Screen>() is not null;
    }

    // The hint that points at an affordable upgrade covers the rest of the start screen.
    void PutOffUpgrade()
    {
        if (CanPress("Later"))
            Press("Later");
    }

    void WatchLevels()
    {
        GameplayEvents.GameStarted += () =>
            (m_isAtStation, m_levelsSetUp, HasBakeBegun) = (false, m_levelsSetUp + 1, false);
        GameplayEvents.StartBaking += () => HasBakeBegun = true;
        GameplayEvents.StartDrawing += () => m_flows++;
        GameplayEvents.RestartedGame += () => HasBakeBegun &= Stage != StageType.DOUGH;
        GameplayEvents.CameraTransition += (type, point) =>
            m_isAtStation =
                (type, point)
                    is (
                        CameraController.CameraTransitionType.TO_BAKING_STATION,
                        CameraController.CameraTransitionPoint.ENDED
                    );
    }
}
