namespace Frostivo.Playtest;

/// <summary>Measures how fast and how lean the game is, and holds each figure against its target.</summary>
public static class Bench
{
    static readonly OrderedDictionary<string, Action<Figures>> s_trials = new()
    {
        ["start"] = StartTrial.Run,
        ["play"] = PlayTrial.Run,
        ["heavy-cake"] = HeavyCakeTrial.Run,
        ["kernels"] = KernelTrial.Run,
        ["headless"] = HeadlessTrial.Run,
        ["growth"] = GrowthTrial.Run,
    };

    public static IEnumerable<string> TrialNames => s_trials.Keys;

    /// <summary>Runs the named trials, or all of them; the exit code is not 0 if one broke down, whatever the figures.</summary>
    public static int Run(string[] trials, string? jsonFile)
    {
        var figures = new Figures(Console.Out);
        var failures = 0;
        if (trials is [var only])
            s_trials[only](figures);
        else
            failures = (trials is [] ? TrialNames : trials).Count(trial => !RunApart(trial, figures));

        if (jsonFile is not null)
            figures.Save(jsonFile);
        return failures;
    }

    static bool RunApart(string trial, Figures figures)
    {
        var file = Path.GetTempFileName();
        var hasEnded = FreshProcess.Run("bench", "--only", trial, "--json", file);
        if (hasEnded)
            figures.Load(file);
        File.Delete(file);
        return hasEnded;
    }
}
