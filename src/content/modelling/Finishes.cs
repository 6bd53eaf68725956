namespace Frostivo.Content;

/// <summary>The shared materials of painted models, which take their colours from their vertices.</summary>
public static class Finishes
{
    /// <summary>The cheapest to draw: for walls, cloth and other large surfaces.</summary>
    public static readonly Material Matte = new("Matte");

    public static readonly Material Satin = new Material("Satin")
        .Set("_Gloss", 0.35f)
        .Set("_Specular", 0.2f)
        .Set("_Rim", 0.25f);

    /// <summary>China, metal and fruit.</summary>
    public static readonly Material Glossy = new Material("Glossy")
        .Set("_Gloss", 0.8f)
        .Set("_Wetness", 0.55f)
        .Set("_Rim", 0.2f);

    public static readonly Material Steel = new Material("Steel", "steel").Set("_Gloss", 0.7f).Set("_Specular", 0.6f);
}
