using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using TextWriter = System.IO.TextWriter;

namespace Frostivo.Playtest;

/// <summary>
/// Kills the game with SIGKILL at random moments, many of them while it saves, and holds each next start to what had
/// been saved: it must come to the shop, find no damaged file, and have at least the progress of the last finished level.
/// Or it kills only after a level's pay has been collected, and each next start must have that level and that pay.
/// </summary>
public static class Kill
{
    /// <summary>A new installation after so many kills, so that first starts are killed too.</summary>
    const int KILLS_PER_INSTALLATION = 25;

    /// <summary>A kill this soon after the game wrote to its folder counts as one on a save.</summary>
    static readonly TimeSpan s_onASave = TimeSpan.FromMilliseconds(20);

    /// <summary>Only a hang takes this long.</summary>
    static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    /// <summary>Reports each kill and the start after it, and returns the exit code: not 0 if a start failed or lost progress.</summary>
    /// <param name="afterCollect">Whether every kill comes after a level's pay has been collected, and every start must have that level and those coins.</param>
    public static int Run(int times, int seed, bool afterCollect, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("frostivo-kill-");
        try
        {
            return new Killer(new Random(seed), folder.FullName, afterCollect, output).Run(times);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    sealed class Killer(Random random, string root, bool afterCollect, TextWriter output)
    {
        string m_folder = "";
        string? m_saved;

        /// <summary>The level and coins of the last pay collected in this installation.</summary>
        string? m_collected;

        bool m_isRewardOpen;

        /// <summary>Whether the sound was being switched when the game was killed, so that either way is right.</summary>
        bool m_mayHaveSwitched;
        int m_starts;
        int m_legs;
        int m_installations = -1;
        readonly List<string> m_failures = [];

        public int Run(int times)
        {
            var (kills, onASave, midWrite, rewardOpen) = (0, 0, 0, 0);
            while (kills < times)
            {
                if (kills % KILLS_PER_INSTALLATION == 0 && kills / KILLS_PER_INSTALLATION != m_installations)
                    NewInstallation();
                var kill = Leg(kills + 1);
                if (kill is null)
                    continue;
                kills++;
                onASave += kill.IsOnASave ? 1 : 0;
                midWrite += kill.LeftHalfWritten ? 1 : 0;
                rewardOpen += kill.IsRewardOpen ? 1 : 0;
                output.WriteLine(kill.ToString());
            }
            // The start after the last kill.
            while (Leg(kills + 1, killing: false) is not null) { }

            var kind = afterCollect
                ? $" after a collected pay, {rewardOpen} of them with the progress reward open"
                : "";
            output.WriteLine(
                $"{kills} kills{kind}, {onASave} of them within {s_onASave.TotalMilliseconds:0} ms of a write to the data folder"
                    + $" and {midWrite} leaving a half-written file; {m_starts} starts came to the shop"
            );
            m_failures.ForEach(failure => output.WriteLine($"FAILED: {failure}"));
            return m_failures.Count == 0 ? 0 : 1;
        }

        void NewInstallation()
        {
            m_folder = Path.Combine(root, $"installation-{++m_installations}");
            (m_saved, m_mayHaveSwitched, m_collected) = (null, false, null);
        }

        /// <summary>Starts the game, checks its start, and kills it; null if it quit or failed before the kill came.</summary>
        Death? Leg(int number, bool killing = true)
        {
            var moment = killing ? (afterCollect ? Moment.PickAfterCollect(random) : Moment.Pick(random)) : null;
            m_isRewardOpen = false;
            Directory.CreateDirectory(m_folder);
            // A kill before may have left some, which the game replaces only when it writes that file again.
            var leftBefore = Temporaries();
            using var writes = new Writes(m_folder);
            var calendar = MonkeyLeg.FIRST_CALENDAR.AddDays(m_legs++);
            string[] first = moment?.First is { } action ? [afterCollect ? "--after-collect" : "--first", action] : [];
            using var game = FreshProcess.Start([
                "kill-leg",
                "--data-dir",
                m_folder,
                "--seed",
                random.Next().ToString(CultureInfo.InvariantCulture),
                "--calendar",
                calendar.ToString("O", CultureInfo.InvariantCulture),
                .. first,
            ]);
            var lines = new BlockingCollection<string>();
            var reading = Task.Run(() =>
            {
                while (game.StandardOutput.ReadLine() is { } line)
                    lines.Add(line);
                lines.CompleteAdding();
            });

            var clock = Stopwatch.StartNew();
            var killAt = moment?.AfterStart;
            var hasStarted = false;
            string? last = null;
            string? underWay = null;
            while (true)
            {
                var wait = killAt is { } due ? due - clock.Elapsed : s_patience;
                if (wait <= TimeSpan.Zero || writes.HasKilled)
                    break;
                if (!lines.TryTake(out var line, Min(wait, TimeSpan.FromMilliseconds(1))))
                {
                    if (lines.IsCompleted && !writes.HasKilled)
                        return Ended(game, reading, number, hasStarted, last);
                    if (clock.Elapsed > s_patience * 3)
                    {
                        m_failures.Add($"start {number} hung");
                        game.Kill();
                        return null;
                    }
                    continue;
                }
                last = line;
                if (line.StartsWith(KillLeg.STARTED, StringComparison.Ordinal))
                {
                    hasStarted = true;
                    Check(number, line);
                    if (!killing)
                    {
                        game.Kill();
                        game.WaitForExit();
                        return null;
                    }
                    if (moment!.AfterStarted is { } after)
                        killAt = clock.Elapsed + after;
                    if (!moment.CountsWritesFromSaving)
                        writes.KillAt(moment.AtWrite, game);
                }
                else
                    underWay = Follow(line, underWay);
                if (line.StartsWith(KillLeg.COLLECTED, StringComparison.Ordinal) && moment?.AfterCollect is { } later)
                    killAt = clock.Elapsed + later;
                if (line.StartsWith(KillLeg.SAVING, StringComparison.Ordinal) && moment is not null)
                {
                    if (moment.AfterSaving is { } soon)
                        killAt = clock.Elapsed + soon;
                    if (moment.CountsWritesFromSaving)
                        writes.KillAt(moment.AtWrite, game);
                }
            }

            var sinceWrite = writes.SinceLast;
            if (!writes.HasKilled)
                game.Kill();
            game.WaitForExit();
            reading.Wait();
            // What it said before it died was said after the save had returned.
            foreach (var line in lines)
                underWay = Follow(line, underWay);
            // Until a start has shown which way it went.
            m_mayHaveSwitched |= underWay == "setting";
            var halfWritten = Temporaries().Except(leftBefore).ToArray();
            var saved = afterCollect ? m_collected : m_saved;
            return new Death(number, moment!.Name, clock.Elapsed, sinceWrite, writes.LastName, halfWritten, saved)
            {
                IsRewardOpen = m_isRewardOpen,
            };
        }

        string[] Temporaries() =>
            [.. Directory.EnumerateFiles(m_folder, "*.tmp", SearchOption.AllDirectories).Select(Path.GetFileName)!];

        /// <summary>Takes in what a leg said, and returns what it is now doing.</summary>
        string? Follow(string line, string? underWay)
        {
            if (line.StartsWith(KillLeg.COLLECTED, StringComparison.Ordinal))
                m_collected = line[(KillLeg.COLLECTED.Length + 1)..];
            if (line.StartsWith(KillLeg.REWARD, StringComparison.Ordinal))
                m_isRewardOpen = line.EndsWith("open", StringComparison.Ordinal);
            if (line.StartsWith(KillLeg.SAVING, StringComparison.Ordinal))
                return line[(KillLeg.SAVING.Length + 1)..];
            if (!line.StartsWith(KillLeg.SAVED, StringComparison.Ordinal))
                return underWay;
            m_saved = line[(KillLeg.SAVED.Length + 1)..];
            return null;
        }

        Death? Ended(Process game, Task reading, int number, bool hasStarted, string? last)
        {
            game.WaitForExit();
            reading.Wait();
            if (game.ExitCode != 0 || !hasStarted)
                m_failures.Add($"start {number} ended with exit code {game.ExitCode}: {last}");
            return null;
        }

        /// <summary>Holds a start to the last state that a run of the game had said was saved.</summary>
        void Check(int number, string line)
        {
            m_starts++;
            var state = line[(KillLeg.STARTED.Length + 1)..];
            if (state.Contains(" with ", StringComparison.Ordinal))
                m_failures.Add($"start {number} found damage: {state}");
            if (m_saved is not null)
            {
                var (had, has) = (Parse(m_saved), Parse(state));
                if (has.Level < had.Level)
                    m_failures.Add($"start {number} went back to level {has.Level}, from {had.Level}");
                else if (
                    has.Level == had.Level
                    && (has.Coins < had.Coins || has.Sound != had.Sound && !m_mayHaveSwitched)
                )
                    m_failures.Add($"start {number} has {state}; the last save said {m_saved}");
            }
            if (m_collected is not null)
            {
                // Shelves may have paid since, but nothing was spent.
                var (paid, has) = (Parse(m_collected + " sound -"), Parse(state));
                if (has.Level != paid.Level || has.Coins < paid.Coins)
                    m_failures.Add($"start {number} has {state}; the last pay collected left {m_collected}");
            }
            // Coins earned while away, or a switch that was saved just before the kill, are on the disk from now on.
            (m_saved, m_mayHaveSwitched) = (state.Split(" with ")[0], false);
        }

        static (int Level, long Coins, string Sound) Parse(string state)
        {
            var words = state.Split(' ');
            return (
                int.Parse(words[1], CultureInfo.InvariantCulture),
                long.Parse(words[3], CultureInfo.InvariantCulture),
                words[5]
            );
        }

        static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
    }

    /// <summary>When a leg is killed: at most one of these is set, besides what it does first.</summary>
    sealed record Moment(string Name, string? First = null)
    {
        public TimeSpan? AfterStart { get; init; }
        public TimeSpan? AfterStarted { get; init; }
        public TimeSpan? AfterSaving { get; init; }

        /// <summary>How long after the pay is collected.</summary>
        public TimeSpan? AfterCollect { get; init; }
        public int AtWrite { get; init; } = int.MaxValue;

        /// <summary>Whether writes are counted from the start of what it does first, and not from its coming to the shop.</summary>
        public bool CountsWritesFromSaving { get; init; }

        public static Moment Pick(Random random) =>
            random.Next(6) switch
            {
                0 => new("while starting") { AfterStart = Milliseconds(random, 3000) },
                1 => new("while playing") { AfterStarted = Milliseconds(random, 8000) },
                2 => new("on a write") { AtWrite = random.Next(1, 40) },
                // A level writes little before its end, and the save at its end is several writes.
                3 => new("as a level ends", "level") { AtWrite = random.Next(1, 12), CountsWritesFromSaving = true },
                4 => new("while the sound is switched", "setting")
                {
                    AtWrite = random.Next(1, 8),
                    CountsWritesFromSaving = true,
                },
                _ => new("while quitting", "quit") { AfterSaving = Milliseconds(random, 100) },
            };

        /// <summary>Within the ten seconds or so that the cake takes to be handed on, and a little after.</summary>
        public static Moment PickAfterCollect(Random random)
        {
            var (closes, after) = (random.Next(2) == 0, Milliseconds(random, 12000));
            return new(
                $"{after.TotalSeconds:0.00} s after collect, {(closes ? "closing" : "leaving")} the reward",
                closes ? "closed" : "open"
            )
            {
                AfterCollect = after,
            };
        }

        static TimeSpan Milliseconds(Random random, int most) => TimeSpan.FromMilliseconds(random.Next(most));
    }

    /// <summary>The game's writes to its folder, which can kill it at once on one of them.</summary>
    sealed class Writes : IDisposable
    {
        readonly FileSystemWatcher m_watcher;
        readonly Stopwatch m_clock = Stopwatch.StartNew();
        long m_lastTicks = -1;
        int m_countdown = int.MaxValue;
        Process? m_game;
        TimeSpan? m_sinceLastAtKill;
        volatile bool m_hasKilled;

        public Writes(string folder)
        {
            m_watcher = new FileSystemWatcher(folder)
            {
                IncludeSubdirectories = true,
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            };
            m_watcher.Created += Seen;
            m_watcher.Changed += Seen;
            m_watcher.Renamed += Seen;
            m_watcher.EnableRaisingEvents = true;
        }

        public bool HasKilled => m_hasKilled;

        public string? LastName { get; private set; }

        /// <summary>How long before the kill the last write was seen, or before now if none came from here.</summary>
        public TimeSpan? SinceLast =>
            m_sinceLastAtKill
            ?? (
                Interlocked.Read(ref m_lastTicks) is var ticks and >= 0
                    ? m_clock.Elapsed - TimeSpan.FromTicks(ticks)
                    : null
            );

        /// <summary>Kills the game as the given write, counted from now on, is seen.</summary>
        public void KillAt(int write, Process game)
        {
            if (write == int.MaxValue)
                return;
            (m_countdown, m_game) = (write, game);
        }

        void Seen(object sender, FileSystemEventArgs change)
        {
            Interlocked.Exchange(ref m_lastTicks, m_clock.Elapsed.Ticks);
            LastName = change.Name;
            if (Interlocked.Decrement(ref m_countdown) == 0 && Interlocked.Exchange(ref m_game, null) is { } game)
            {
                game.Kill();
                m_sinceLastAtKill = TimeSpan.Zero;
                m_hasKilled = true;
            }
        }

        public void Dispose() => m_watcher.Dispose();
    }

    sealed record Death(
        int Number,
        string Moment,
        TimeSpan Lived,
        TimeSpan? SinceWrite,
        string? LastWritten,
        string[] HalfWritten,
        string? Saved
    )
    {
        public bool IsOnASave => SinceWrite <= s_onASave;

        public bool LeftHalfWritten => HalfWritten.Length > 0;

        /// <summary>Whether the progress reward was open, as far as the game had said before it died.</summary>
        public bool IsRewardOpen { get; init; }

        public override string ToString()
        {
            var write = SinceWrite is { } since
                ? $"{since.TotalMilliseconds, 6:0} ms after writing {LastWritten}"
                : "before any write";
            var half = LeftHalfWritten ? $", left {string.Join(", ", HalfWritten)}" : "";
            var reward = IsRewardOpen ? ", reward open" : "";
            return $"{Number, 3}  {Moment, -32} at {Lived.TotalSeconds, 5:0.00} s{reward}, {write}{half}; saved: {Saved ?? "nothing yet"}";
        }
    }
}
