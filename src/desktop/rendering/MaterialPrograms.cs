/*
 * Chooses and caches the shader program for a material on a mesh, for the lit picture and for the
 * shadow map. A set of feature flags is read from the material and mesh and, with the shader's
 * name, forms the cache key; on a miss, the snippet of that name adds flags of its own and the
 * sources are put together with a define for each flag. A shader that can't be built falls back to
 * the lit one. Shadows that depend on the mesh alone share a single program.
 */
using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Compiles a program for each mix of shader and features, since a software renderer pays for both arms of a branch.</summary>
sealed class MaterialPrograms(GL gl)
{
    /// <summary>
    /// Each feature has two triggers: the material has the property, or the snippet's text mentions
    /// the field.
    /// </summary>
    static readonly (Features Feature, string Property, string Field)[] s_optional =
    [
        (Features.GLOSS, Material.GLOSS, ".gloss"),
        (Features.WETNESS, Material.WETNESS, ".wetness"),
        (Features.RIM, Material.RIM, ".rim"),
        (Features.EMISSION, Material.EMISSION, ".emission"),
        (Features.GLITTER, Material.GLITTER, ".glitter"),
    ];

    /// <summary>
    /// The key holds only the flags from material and mesh. Those that the snippet adds follow from
    /// the shader's name, so they need no place in it.
    /// </summary>
    readonly Dictionary<(string Shader, Features Features), ShaderProgram> m_programs = [];
    readonly Dictionary<string, bool> m_shapesShadow = [];
    ShaderProgram? m_depthOnly;

    /// <summary>Each is defined, by this name, in the GLSL.</summary>
    [Flags]
    enum Features
    {
        /// <summary>
        /// Each flag needs a bit of its own. A member of value zero would be defined in every
        /// program, since HasFlag is always true for zero.
        /// </summary>
        TEXTURED = 1 << 0,
        VERTEX_COLOURS = 1 << 1,
        TRANSPARENT = 1 << 2,
        TWO_SIDED = 1 << 3,
        CUTOFF = 1 << 4,
        GLOSS = 1 << 5,
        WETNESS = 1 << 6,
        RIM = 1 << 7,
        EMISSION = 1 << 8,
        GLITTER = 1 << 9,
        UNLIT = 1 << 10,
        HAS_SURFACE = 1 << 11,
        DISPLACES = 1 << 12,
    }

    public ShaderProgram For(Material material, Mesh mesh) => Get(material.Shader, FeaturesOf(material, mesh));

    /// <summary>
    /// A shadow that the material shapes runs the material's own snippet, with UNLIT added to its
    /// flags; any other uses the depth program, made on first need without flags or snippet.
    /// </summary>
    public ShaderProgram ForShadow(Material material, Mesh mesh) =>
        ShapesShadow(material)
            ? Get(material.Shader, FeaturesOf(material, mesh) | Features.UNLIT)
            : m_depthOnly ??= new ShaderProgram(gl, VertexSource(default, ""), ShaderFiles.Read("depth.frag"));

    /// <summary>Whether the shadow depends on the material, and not only on the mesh.</summary>
    public bool ShapesShadow(Material material)
    {
        // The snippet is searched once for each shader name, and a missing one counts as not
        // shaping the shadow. The cutoff is looked up on every call, as it differs between
        // materials of one shader.
        if (!m_shapesShadow.TryGetValue(material.Shader, out var shapes))
            m_shapesShadow[material.Shader] = shapes =
                Snippet(material.Shader)?.Contains("#define SHAPES_SHADOW") ?? false;
        return shapes || material.Vectors.ContainsKey(Material.CUTOFF);
    }

    static Features FeaturesOf(Material material, Mesh mesh)
    {
        var features =
            When(material.MainTexture is not null, Features.TEXTURED)
            | When(mesh.Colours.Length > 0, Features.VERTEX_COLOURS)
            | When(material.IsTransparent, Features.TRANSPARENT)
            | When(material.IsTwoSided, Features.TWO_SIDED)
            | When(material.Has(Material.CUTOFF), Features.CUTOFF)
            | When(material.Shader == Material.UNLIT, Features.UNLIT);
        foreach (var (feature, property, _) in s_optional)
            features |= When(material.Has(property), feature);
        return features;
    }

    /// <summary>
    /// This is a plain text search, so "void surface(" must be spelt exactly so, and ".rim"
    /// switches on RIM even where it stands in a comment.
    /// </summary>
    static Features FeaturesOf(string snippet) =>
        s_optional.Aggregate(
            When(snippet.Contains("void surface("), Features.HAS_SURFACE)
                | When(snippet.Contains("void displace("), Features.DISPLACES),
            (features, optional) => features | When(snippet.Contains(optional.Field), optional.Feature)
        );

    static Features When(bool condition, Features feature) => condition ? feature : default;

    /// <summary>
    /// The two built-in shaders have an empty snippet, which is valid; null means that there is
    /// none, and Compile turns it into an exception.
    /// </summary>
    static string? Snippet(string shader) =>
        shader is Material.LIT or Material.UNLIT ? "" : Resources.Load<string>("Shaders/" + shader);

    /// <summary>
    /// The snippet joins the vertex stage only if it displaces vertices.
    /// </summary>
    static string VertexSource(Features features, string snippet) =>
        "#define VERTEX\n"
        + Source(features, features.HasFlag(Features.DISPLACES) ? snippet : "", ShaderFiles.Read("mesh.vert"));

    static string FragmentSource(Features features, string snippet) =>
        Source(features, snippet, ShaderFiles.Read("lighting") + ShaderFiles.Read("mesh.frag"));

    static string Source(Features features, string snippet, string stage)
    {
        var defines = Enum.GetValues<Features>().Where(one => features.HasFlag(one)).Select(one => $"#define {one}\n");
        // The defines come first so that all the text after them can test them. The line
        // directives make an error's line number count from 1 within the snippet and from 1000
        // within the stage. The common text must end in a newline, as a directive has to begin its
        // line.
        return $"{string.Concat(defines)}{ShaderFiles.Read("common")}#line 1\n{snippet}\n#line 1000\n{stage}";
    }

    ShaderProgram Get(string shader, Features features)
    {
        // A fallback is stored under the key that failed too, so a broken shader is compiled and
        // logged once for each set of flags, not on every draw.
        if (!m_programs.TryGetValue((shader, features), out var program))
            m_programs[(shader, features)] = program = Compile(shader, features);
        return program;
    }

    ShaderProgram Compile(string shader, Features features)
    {
        try
        {
            var snippet = Snippet(shader) ?? throw new InvalidDataException("There is no such snippet.");
            var all = features | FeaturesOf(snippet);
            return new ShaderProgram(gl, VertexSource(all, snippet), FragmentSource(all, snippet));
        }
        catch (InvalidDataException exception) when (shader != Material.LIT)
        {
            // One driver's quarrel with one snippet should cost a plainer surface, and not the picture.
            Log.Fault($"Shader '{shader}'", exception);
            // Only the flags from material and mesh are passed on, without the snippet's. The
            // filter above lets a failure of the lit shader itself through to the caller, which
            // also keeps this call from recursing without end.
            return Get(Material.LIT, features);
        }
    }
}
