namespace Frostivo.Engine;

/// <summary>A shader with values for its named properties; shared until it is copied, and compared by reference.</summary>
public sealed class Material(string name, string shader = Material.LIT)
{
    public const string LIT = "lit";
    public const string UNLIT = "unlit";
    public const string MAIN_COLOUR = "_Color";
    public const string MAIN_TEXTURE = "_MainTex";

    /// <summary>From a broad satin sheen near 0 to a tight highlight at 1.</summary>
    public const string GLOSS = "_Gloss";

    /// <summary>The strength of the highlight.</summary>
    public const string SPECULAR = "_Specular";

    /// <summary>How clearly the surface mirrors the window, from 0 to 1.</summary>
    public const string WETNESS = "_Wetness";

    public const string RIM = "_Rim";
    public const string EMISSION = "_Emission";
    public const string GLITTER = "_Glitter";

    /// <summary>The alpha below which a pixel is not drawn at all.</summary>
    public const string CUTOFF = "_Cutoff";

    // A texture's offset and tiling are the vector properties of the texture's name with these endings.
    public const string OFFSET = "_Offset";
    public const string TILING = "_Tiling";

    readonly Dictionary<string, Vector4> m_vectors = [];
    readonly Dictionary<string, Colour> m_colours = [];
    readonly Dictionary<string, Texture> m_textures = [];

    public string Name { get; set; } = name;

    /// <summary><see cref="LIT"/>, <see cref="UNLIT"/>, or the name of a surface snippet under the resource path Shaders/.</summary>
    public string Shader { get; } = shader;

    /// <summary>Whether it is blended over what lies behind, and so drawn late.</summary>
    public bool IsTransparent
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsTwoSided
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Rises whenever a setting or value changes, so that a picture of it can tell that it is out of date.</summary>
    public int Version { get; private set; }

    public Colour Colour
    {
        get => GetColour(MAIN_COLOUR);
        set => Set(MAIN_COLOUR, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MAIN_TEXTURE);
        set => Set(MAIN_TEXTURE, value);
    }

    /// <summary>The numbers and vectors, each padded with zeros to four parts.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => m_vectors;
    public IReadOnlyDictionary<string, Colour> Colours => m_colours;
    public IReadOnlyDictionary<string, Texture> Textures => m_textures;

    /// <summary>A digest of all that decides how it looks: its settings and values, and its textures' pixels.</summary>
    public int Appearance
    {
        get
        {
            var digest = new HashCode();
            digest.Add(Version);
            foreach (var (_, texture) in m_textures)
            {
                digest.Add(texture);
                digest.Add(texture.Version);
                digest.Add(texture.Repeats);
            }
            return digest.ToHashCode();
        }
    }

    public bool Has(string property) =>
        m_vectors.ContainsKey(property) || m_colours.ContainsKey(property) || m_textures.ContainsKey(property);

    public float GetFloat(string property) => GetVector(property).X;

    public Vector4 GetVector(string property) => m_vectors.GetValueOrDefault(property);

    public Colour GetColour(string property) => m_colours.GetValueOrDefault(property, Colour.White);

    public Texture? GetTexture(string property) => m_textures.GetValueOrDefault(property);

    public Material Set(string property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public Material Set(string property, Vector2 value) => Set(property, value.AsVector4());

    public Material Set(string property, Vector4 value) => Set(m_vectors, property, value);

    public Material Set(string property, Colour value) => Set(m_colours, property, value);

    public Material Set(string property, Texture? value)
    {
        if (value is not null)
            return Set(m_textures, property, value);
        if (m_textures.Remove(property))
            Version++;
        return this;
    }

    public Material SetTextureOffset(string texture, Vector2 offset) => Set(texture + OFFSET, offset);

    public Material SetTextureTiling(string texture, Vector2 tiling) => Set(texture + TILING, tiling);

    /// <summary>Moves each colour and number a share of the way to another material's.</summary>
    public void BlendTowards(Material other, float share)
    {
        foreach (var (property, value) in other.m_vectors.ToArray())
            Set(property, Vector4.Lerp(GetVector(property), value, share));
        foreach (var (property, value) in other.m_colours.ToArray())
            Set(property, Colour.Lerp(GetColour(property), value, share));
    }

    public Material Copy()
    {
        var copy = new Material(Name, Shader) { IsTransparent = IsTransparent, IsTwoSided = IsTwoSided };
        foreach (var (property, value) in m_vectors)
            copy.Set(property, value);
        foreach (var (property, value) in m_colours)
            copy.Set(property, value);
        foreach (var (property, value) in m_textures)
            copy.Set(property, value);
        return copy;
    }

    public override string ToString() => Name;

    // Animations set the same values frame after frame; only a real change makes its pictures out of date.
    Material Set<T>(Dictionary<string, T> values, string property, T value)
    {
        if (!values.TryGetValue(property, out var old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            values[property] = value;
            Version++;
        }
        return this;
    }

    void Change(ref bool setting, bool value)
    {
        if (setting != value)
            Version++;
        setting = value;
    }
}
