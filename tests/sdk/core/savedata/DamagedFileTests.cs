/*
 * Checks that one spoiled save file costs the player nothing. A first run plays, buys upgrades and
 * switches the sound off, and Progress puts its state into one line of text. For each file and
 * kind of damage the folder is then copied, that file is spoiled in the copy, and a fresh start
 * must give back the same line. Restart adds logged faults to its line, so a start that recovers
 * but logs a fault counts as a loss too.
 */
using Frostivo.Playtest;
using VLCore;
using VLCore.UI;
using VLGameplay;
using VLUserInterface;

namespace Frostivo.Tests.Sdk.Core.Savedata;

/// <summary>Each file that a player's data folder holds after some levels is spoiled in turn, and the next start copes.</summary>
public class DamagedFileTests
{
    public enum Damage
    {
        Emptied,
        CutShort,
        Garbled,

        /// <summary>Six letters inside each bucket's packed data, so that the file is still valid JSON.</summary>
        GarbledInsideEntries,
    }

    [Fact]
    public void WhicheverFileIsSpoiledAndHowever_TheGameStartsWithTheProgressOfTheLastGoodCopy()
    {
        using var played = new TempFolder();
        var progress = Fresh.Get(played.Path, static folder => PlayAndSwitchSoundOff(folder));
        var files = Directory
            .GetFiles(played.Path, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(played.Path, file))
            .Order()
            .ToList();
        // Without this check, a file that was not saved at all would simply be missing from the
        // loop.
        Assert.Superset(
            new HashSet<string>([Preferences.FILE_NAME, Preferences.FILE_NAME + ".good", ProtectedStorage.FILE_NAME]),
            new HashSet<string>(files)
        );

        Dictionary<(string, Damage), string> lost = [];
        // Damage inside entries needs a JSON dictionary of packed entries, so it is tried only
        // where the name starts with that of the preferences, which takes in the .good copy.
        foreach (
            var (file, damage) in files
                .SelectMany(_ => Enum.GetValues<Damage>(), (file, damage) => (file, damage))
                .Where(each =>
                    each.damage != Damage.GarbledInsideEntries || each.file.StartsWith(Preferences.FILE_NAME)
                )
        )
        {
            // A start writes to its folder, so each case gets its own copy and the played one
            // stays as it was.
            using var copy = new TempFolder();
            foreach (var each in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(copy[each])!);
                File.Copy(Path.Combine(played.Path, each), copy[each]);
            }
            Spoil(copy[file], damage);

            var restarted = Fresh.Get(copy.Path, static folder => Restart(folder));
            if (file == Preferences.FILE_NAME && restarted == progress)
            {
                // What that start saved must not have spoiled the good copy.
                File.Delete(copy[Preferences.FILE_NAME]);
                restarted = Fresh.Get(copy.Path, static folder => Restart(folder));
            }
            // Losses are collected, so that a failure names each bad combination together with the
            // state it led to.
            if (restarted != progress)
                lost[(file, damage)] = restarted;
        }

        Assert.Empty(lost);
    }

    static void Spoil(string path, Damage damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.GarbledInsideEntries:
                var entries = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)!;
                // An entry for which WithSixLettersChanged gives null is kept as it is.
                foreach (var (key, entry) in entries.ToList())
                    entries[key] = PackedEntry.WithSixLettersChanged(entry) ?? entry;
                bytes = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(entries);
                break;
            case Damage.Emptied:
                bytes = [];
                break;
            case Damage.CutShort:
                bytes = bytes[..(bytes.Length / 2)];
                break;
            default:
                // Seeding with the length garbles a file of a given size with the same bytes each
                // time. Of 300 bytes, 100 to 199 are overwritten; Math.Max still gives a file of
                // two bytes one random byte.
                var random = new Random(bytes.Length);
                random.NextBytes(bytes.AsSpan(bytes.Length / 3, Math.Max(bytes.Length / 3, 1)));
                break;
        }
        File.WriteAllBytes(path, bytes);
    }

    static string PlayAndSwitchSoundOff(string folder)
    {
        using var game = Game.Start(new() { DataFolder = folder });
        // The fourth level is the first in the shop, whose shelved cake is kept as a picture.
        for (var level = 0; level < 4; level++)
            game.PlayLevel();
        game.RunToShop();
        while (game.BuyUpgrade()) { }
        game.Press("Settings");
        game.RunToPopUp<PopUpSettings>();
        game.Press("Sound");
        game.Quit();
        // Read after Quit, as in Restart, so that both lines describe the same moment.
        return Progress();
    }

    static string Restart(string folder)
    {
        using var game = Game.Start(new() { DataFolder = folder });
        game.RunToShop();
        game.Quit();
        var faults = game.LogEntries.Where(entry => entry.Level == LogLevel.Fault);
        // Without faults the join has a single element and equals the plain Progress line.
        return string.Join(" | ", [Progress(), .. faults]);
    }

    /// <summary>
    /// The player id belongs to the line, so a start that made a new player would differ even at
    /// the same level and coins.
    /// </summary>
    static string Progress() =>
        $"level {GameProgressManager.CurrentLevel}, {Game.Coins} coins, sound {(Hubrix.Audio.SFXEnabled ? "on" : "off")}, player {Preferences.GetString("authPlayerId")}";
}
