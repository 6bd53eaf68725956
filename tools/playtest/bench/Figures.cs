/*
 * Judges each figure once, as it arrives, and keeps only the number: a missed target shows in the
 * printed line and in nothing that is saved or loaded.
 */
using System.Text.Json;

namespace Frostivo.Playtest;

/// <summary>What has been measured, by key; each figure is printed beside its target as it comes in.</summary>
sealed class Figures(TextWriter output)
{
    readonly OrderedDictionary<string, double> m_values = [];

    public void AtMost(double target, string key, double value) =>
        Add(key, value, $"at most {target}", value <= target);

    public void AtLeast(double target, string key, double value) =>
        Add(key, value, $"at least {target}", value >= target);

    public void Remark(FormattableString line) => output.WriteLine("    " + FormattableString.Invariant(line));

    public void Save(string file) =>
        File.WriteAllText(file, JsonSerializer.Serialize(m_values, new JsonSerializerOptions { WriteIndented = true }));

    public void Load(string file)
    {
        foreach (
            var (key, value) in JsonSerializer.Deserialize<OrderedDictionary<string, double>>(File.ReadAllText(file))!
        )
            m_values[key] = value;
    }

    void Add(string key, double value, FormattableString target, bool isMet)
    {
        // The verdict came from the unrounded value, so 33.004 against at most 33 prints 33.00 and
        // still MISSED.
        m_values[key] = Math.Round(value, 2);
        // The target, still a FormattableString, gets the invariant culture here too, so 1.5 keeps
        // its point.
        output.WriteLine(
            FormattableString.Invariant($"{key, -26} {value, 9:0.00}   {target}{(isMet ? "" : "   MISSED")}")
        );
    }
}
