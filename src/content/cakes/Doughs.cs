namespace Frostivo.Content;

/// <summary>A kind of dough, by its colours: raw, on the baked crust, in the crumb and in the filling round its middle.</summary>
public sealed record Dough(string Id, Colour Raw, Colour Crust, Colour Crumb, Colour Filling)
{
    public Material Material { get; } =
        new Material(Id, "dough")
            .Set("_Raw", Raw)
            .Set("_Crust", Crust)
            .Set("_Toast", Crust.Shade(0.75f))
            .Set("_Crumb", Crumb)
            .Set("_Pore", Colour.Lerp(Crumb, Crust, 0.5f).Shade(0.25f))
            .Set("_Filling", Filling)
            .Set("_Height", CakeSize.HEIGHT)
            .Set("_FillingHeight", Mould.FILLING_HEIGHT)
            .Set("_GuideSize", CakeSize.GUIDE);
}

/// <summary>The doughs that levels can name.</summary>
public static class Doughs
{
    public static IReadOnlyList<Dough> All { get; } =
    [
        new("dough_default", Colour.Hex(0xFFE9B6), Colour.Hex(0xE6A355), Colour.Hex(0xFEDF98), Theme.Cream),
        new("dough_chocolate", Colour.Hex(0xB57B55), Colour.Hex(0x7A4529), Colour.Hex(0x96603E), Theme.Cream),
        new("dough_strawberry", Colour.Hex(0xFFD9DC), Colour.Hex(0xF08C8E), Colour.Hex(0xFFB9C0), Theme.Cream),
        new("dough_matcha", Colour.Hex(0xDCEBB0), Colour.Hex(0xA9B858), Colour.Hex(0xC6DE8A), Theme.Cream),
    ];

    public static Dough Named(string id) => All.First(dough => dough.Id == id);

    public static Colour Crumb(string id) => Named(id).Crumb;

    public static Colour Crust(string id) => Named(id).Crust;
}
