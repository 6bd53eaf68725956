/*
 * Stocks a sample market before boot, then shows five exhibits from the main scene: a special
 * offer, the prize box, offline earnings, upgrade cards and a race. The first three are pop-ups,
 * which are brought about by setting up the state they need, then photographed and closed through
 * PressToClose. The last two are bare widgets, so Stage builds a screen around them and Leave
 * closes it. Each exhibit waits for its pop-up or screen to be gone before the next begins.
 */
using Frostivo.Content;
using VLCore;
using VLCore.UI;
using VLGameplay;
using VLGameSettings.GameSettings;
using VLMarket.Market;
using VLMarket.UI;

namespace Frostivo.Playtest;

/// <summary>The pop-ups and widgets of the market and the gameplay kit, which the game as shipped leaves unused.</summary>
sealed class KitStops : ITourArea
{
    /// <summary>
    /// Used both in the stocked offer's locations and in the request to show it; if the two
    /// differed, the offer would not belong to the place asked for.
    /// </summary>
    const string OFFER_LOCATION = "gallery";

    public Launch Launch =>
        new()
        {
            Settings = """{ "gameplaySettings": { "prizeBoxSettings": { "enabled": true, "giveKeyEveryX": 1 } } }""",
            BeforeBoot = game =>
                SampleMarket.Stock(
                    game.Backend,
                    $$"""{ "old_product_code": "old_kit", "locations": ["{{OFFER_LOCATION}}"] }"""
                ),
        };

    public void Visit(Game game, Tour tour)
    {
        game.RunToMainScene();
        game.RunFor(2);
        BuySpecialOffer(game, tour);
        OpenPrizeBox(game, tour);
        CollectOfflineEarnings(game, tour);
        BuyUpgrades(game, tour);
        Race(game, tour);
    }

    static void BuySpecialOffer(Game game, Tour tour)
    {
        Hubrix.Market.DoCurrencyTransaction(Currencies.CURRENCY_COINS, 50, null);
        // The call is repeated until it reports that the offer was shown, so the offer need not be
        // ready at the first try.
        game.RunUntil(() => Hubrix.Market.TryToShowSpecialOfferAtLocation(OFFER_LOCATION, allowOverOtherPopups: true));
        var offer = tour.SnapPopUp<SpecialOfferPopup>("special-offer");
        PressToClose(game, "Buy", offer);
    }

    static void OpenPrizeBox(Game game, Tour tour)
    {
        // The launch settings give a key at every level, so trying levels 1 to
        // KEYS_NEEDED_FOR_UNLOCK gathers the keys before the unlock flow is asked for.
        for (var level = 1; level <= PrizeManager.KEYS_NEEDED_FOR_UNLOCK; level++)
            PrizeManager.Instance.TryGiveKey(level);
        PrizeManager.Instance.TryDoUnlockFlow(null);
        var box = tour.SnapPopUp<PopUpPrizeBox>("prize-box");
        // Chests are picked by their index in the grid. Opening these three leads to the cosmetic
        // pop-up and then to the state in which NoThanks can be pressed.
        foreach (var chest in new[] { 0, 5, 4 })
            game.Press(box.m_cellGrid.Children[chest].Get<Button>());

        tour.SnapPopUp<PopUpCosmeticUnlock>("cosmetic-unlock");
        game.RunUntil(() => game.CanPress("NoThanks"));
        game.RunFor(0.5);
        tour.Snap("out-of-keys");
        PressToClose(game, "NoThanks", box);
    }

    static void CollectOfflineEarnings(Game game, Tour tour)
    {
        UpgradeManager.Instance.RegisterOfflineEarnings(
            "Night shift",
            new GameSettings.UpgradeSettings
            {
                value = new() { initialValue = 12 },
                maxTimeAway = 7_200_000,
            },
            new() { ignoreDoubleTargetShowTriple = 3 }
        );
        // The order matters: the time away is reset first, the clock is then moved on to make a
        // gap, and Configure comes last, just before the pop-up is awaited.
        UpgradeManager.Instance.ResetOfflineTime();
        game.Clock.Advance(6000);
        UpgradeManager.Instance.Configure(useLocalisedStrings: false);
        PressToClose(game, "Collect", tour.SnapPopUp<OfflineEarningsPopUp>("offline-earnings"));
    }

    static void BuyUpgrades(Game game, Tour tour)
    {
        // Sets the bank so that the cards differ: 150 covers the oven at 40, which is bought
        // below, but neither the shaker at 900 nor the piping bag at 1250. The knife is capped,
        // whatever the money.
        SimpleBank.Instance.OverrideMoney(150);
        UpgradeCost forVideo = new()
        {
            initialValue = 900,
            videoRewardAdLocation = "upgrade",
            numberOfUpgradesUnaffordableBeforeFreeOffer = 1,
        };
        UpgradeLevelCap reached = new() { isCapped = true };
        Stage(
            game,
            "Upgrades",
            Ui.Grid("Upgrades", 2, new(156, 220), 36)
                .With(
                    Upgrade(
                        "Oven",
                        Icons.Oven,
                        new()
                        {
                            m_cost = new() { initialValue = 40, increaseValue = 20 },
                        }
                    ),
                    Upgrade("Piping bag", Icons.PipingBag, new() { m_cost = new() { initialValue = 1250 } }),
                    Upgrade("Shaker", Icons.Shaker, new() { m_cost = forVideo }),
                    Upgrade("Knife", Icons.Knife, new() { m_levelCap = reached })
                )
        );
        game.RunFor(2);
        tour.Snap("upgrades");
        game.Press("Oven");
        game.RunFor(0.3);
        tour.Snap("upgrade-bought");
        Leave(game);
    }

    static void Race(Game game, Tour tour)
    {
        string[] names = ["Poppy", "Basil", "Clementine", "Olive", "You"];
        foreach (var (place, name) in names.Index())
        {
            var player = new SceneObject(name).Spawn().Add<RankedPlayer>();
            player.Init(name, isLocalPlayer: name == "You");
            // Places run from 0 to 4, so the points are 1250, 1020, 790, 560 and 330, with the
            // local player last.
            player.SetPoints(1250 - 230 * place);
        }
        // Lets a frame pass with the new players in the scene before the leaders are built.
        game.Step();

        var stopwatch = KitWidgets.Timer(TimerWidget.Format.MINUTES_SECONDS);
        var countdown = KitWidgets.Timer(TimerWidget.Format.SECONDS_PLUS_1);
        var timers = Ui.Row("Timers", 60, 60, stopwatch.Owner, countdown.Owner);
        Stage(game, "Race", Ui.Column("Race", 480, 40, timers, KitWidgets.Leaders()));
        stopwatch.StartTimer();
        countdown.StartCountDown(10, null);
        // Of the countdown's 10 seconds, 6.5 are left when the picture is taken.
        game.RunFor(3.5);
        tour.Snap("timers-and-leaders");
        Leave(game);

        Stage(game, "Rankings", KitWidgets.Results());
        game.RunFor(0.5);
        tour.Snap("rankings");
        Leave(game);
    }

    /// <summary>
    /// Fills in the name and the benefit that the cards share, then registers the data under that
    /// name. The card is built from the name and icon alone, so registering must come first, and
    /// names must differ between cards.
    /// </summary>
    static SceneObject Upgrade(string name, Sprite icon, UpgradeData data)
    {
        (data.m_name, data.m_benefitFormat) = (name, "{0}% faster");
        data.m_value = new() { initialValue = 10, increaseValue = 5 };
        UpgradeManager.Instance.Register(name, data);
        return UpgradeCard.Build(name, icon);
    }

    /// <summary>Shows the widgets on a screen of their own, with a title and a way out, as a game would.</summary>
    static void Stage(Game game, string title, SceneObject exhibit)
    {
        // Declared ahead of its value because the Close handler captures the variable. The handler
        // reads it only when pressed, by which time Spawn has returned the screen.
        SceneObject screen = null!;
        screen = Ui.Screen(
                "Gallery",
                Ui.Wallpaper(),
                Ui.Ribbon(Caption.Plain(title)).Pin(Align.Top, 0, -150),
                Ui.IconButton("Close", Icons.Close, Theme.Butter, () => screen.Destroy(), 60)
                    .Pin(Align.TopRight, -40, -96),
                exhibit.At(0, -30)
            )
            .Spawn(Hubrix.Core.GetCanvas()!.Owner);
        game.Step();
    }

    /// <summary>
    /// Looks for the name that Stage gives its screen, so the two must agree. Waiting for it to go
    /// keeps two such screens, each with a Close button, from standing at once.
    /// </summary>
    static void Leave(Game game)
    {
        game.Press("Close");
        game.RunUntil(() => Hubrix.Core.GetCanvas()!.Owner.FindChild("Gallery") is null);
    }

    /// <summary>
    /// Waits for this very pop-up to die, not just for the press to be taken, so that it is out of
    /// the way of what follows.
    /// </summary>
    static void PressToClose(Game game, string button, PopUpBase popUp)
    {
        game.Press(button);
        game.RunUntil(() => !popUp.IsAlive());
    }
}
