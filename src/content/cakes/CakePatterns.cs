namespace Frostivo.Content;

/// <summary>Every drawing of the template catalogue.</summary>
public static class CakePatterns
{
    const float BORDER_DEPTH = 7.5f;

    public static IReadOnlyList<CakePattern> All { get; } = [.. Outlines.All.Select(Border), .. IcingDesigns.All];

    public static CakePattern Named(string id) =>
        All.FirstOrDefault(pattern => pattern.Id == id)
        ?? throw new KeyNotFoundException($"There is no design '{id}'.");

    /// <summary>An outline's own template, which asks for a line round the edge when a level names no other.</summary>
    static CakePattern Border(Outline outline) =>
        new(outline.TemplateId, outline, () => [Polyline.Closed(outline.Inset(BORDER_DEPTH))]);
}
