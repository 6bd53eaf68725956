namespace Frostivo.Playtest;

/// <summary>A part of the game that the tour visits in one run.</summary>
public interface ITourArea
{
    Launch Launch => new();

    void Visit(Game game, Tour tour);
}

/// <summary>Takes numbered, named pictures of the game as it is played.</summary>
public sealed class Tour
{
    static readonly OrderedDictionary<string, ITourArea> s_areas = new()
    {
        ["start-up"] = new StartUpStops(),
        ["first-level"] = new FirstLevelStops(),
        ["decorating"] = new DecoratingStops(),
        ["shop"] = new ShopStops(),
        ["full-shop"] = new FullShopStops(),
        ["billionaire"] = new BillionaireStops(),
        ["adverts"] = new AdvertStops(),
        ["earnings-videos"] = new EarningsVideoStops(),
        ["notices"] = new NoticeStops(),
        ["house-adverts"] = new HouseAdvertStops(),
        ["kit"] = new KitStops(),
        ["cross-promotion"] = new CrossPromotionStops(),
    };

    readonly Game m_game;
    readonly string m_prefix;
    int m_pictures;

    Tour(Game game, string prefix) => (m_game, m_prefix) = (game, prefix);

    public static IEnumerable<string> AreaNames => s_areas.Keys;

    public static int VisitAll(string folder, (int Width, int Height)? size = null) =>
        AreaNames.Count(name =>
            !FreshProcess.Run([
                "tour",
                "--out",
                folder,
                "--area",
                name,
                .. size is var (width, height) ? ["--size", $"{width}x{height}"] : Array.Empty<string>(),
            ])
        );

    public static int Visit(string name, string folder, (int Width, int Height)? size = null)
    {
        var area = s_areas[name];
        using var game = Game.Start(area.Launch with { Draws = true, Size = size ?? area.Launch.Size });
        area.Visit(game, new Tour(game, Path.Combine(folder, $"{s_areas.IndexOf(name) + 1:00}")));
        return 0;
    }

    public void Snap(string name)
    {
        var path = $"{m_prefix}-{++m_pictures:00}-{name}.png";
        m_game.Screenshot(path);
        Console.WriteLine(path);
        if (m_game.Shows(VLLocalisation.Localisation.LocalisationManager.FALLBACK_TEXT))
            throw new InvalidOperationException($"{path} shows a text whose key is missing.");
    }

    /// <summary>Takes a run of pictures so far apart, to show what moves.</summary>
    public void SnapRun(string name, int count, double gap)
    {
        for (var picture = 1; picture <= count; picture++)
        {
            Snap($"{name}-{picture}");
            if (picture < count)
                m_game.RunFor(gap);
        }
    }

    /// <summary>Takes the picture that many seconds from now, in the middle of whatever is being played then.</summary>
    public void SnapIn(double seconds, string name)
    {
        var due = m_game.Clock.Seconds + seconds;
        m_game.FrameEnded += Check;

        void Check()
        {
            if (m_game.Clock.Seconds < due)
                return;
            m_game.FrameEnded -= Check;
            Snap(name);
        }
    }

    /// <summary>Waits for a pop-up to have come in, and takes its picture.</summary>
    public T SnapPopUp<T>(string name)
        where T : VLCore.UI.PopUpBase
    {
        var popUp = m_game.RunToPopUp<T>();
        m_game.RunFor(0.8);
        Snap(name);
        return popUp;
    }
}
