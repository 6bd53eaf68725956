using VLCore.Utils;

namespace VLGameplay;

/// <summary>Gives the levels their palettes in turn.</summary>
public sealed class SimplePaletteManager : MonoSingleton<SimplePaletteManager>
{
    public List<SimplePaletteScriptable> m_palettes = [];

    /// <summary>Null when there are none.</summary>
    public SimplePaletteScriptable? GetPaletteForLevel(int levelIndex) =>
        RepeatingOrder.At(m_palettes, levelIndex, m_palettes.Count);

    protected override void Init() { }
}

/// <summary>The base of a game's own palettes.</summary>
public class SimplePaletteScriptable;
