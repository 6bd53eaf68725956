using SkiaSharp;

namespace Frostivo.Content;

/// <summary>One filling of the shaker: small pieces of one shape, in a few colours.</summary>
public sealed class Topping
{
    // A piece lies flat, so it can't be turned at random; there are this many ready-turned kinds instead.
    const int KINDS = 30;
    const float GRAVITY = 260;
    const float AIR_RESISTANCE = 1.5f;

    // The kinds' meshes take about a hundred kilobytes, and a player shakes every filling sooner or later; so only
    // the last few fillings shaken keep theirs, and any other's are made again when it is shaken next. Pieces already
    // on a cake keep the meshes they were made with.
    const int FILLINGS_KEPT = 3;
    static readonly LastFew<Topping> s_shaken = new(FILLINGS_KEPT, Forget);

    readonly Colour[] m_colours;
    readonly Piece m_piece;
    Mesh?[]? m_meshes;

    public Topping(string id, Piece piece, Material finish, Colour backdrop, params uint[] colours)
    {
        (Id, m_piece, Backdrop) = (id, piece, backdrop);
        m_colours = [.. colours.Select(colour => Colour.Hex(colour))];
        Picture = Brush.Sprite(64, 64, canvas => Swatches.Scatter(canvas, this));
        Kinds = [.. Enumerable.Range(0, KINDS).Select(index => Kind(index, finish))];
        // The sprinkle picker shows them all at once; painting reads the fields above, so it starts only now.
        Picture.Texture.PaintAhead();
    }

    public string Id { get; }
    public Sprite Picture { get; }
    public Template<Sprinkle>[] Kinds { get; }

    /// <summary>A colour on which the pieces stand out.</summary>
    public Colour Backdrop { get; }

    public Colour Colour => m_colours[0];
    public bool IsTopping => Id.StartsWith("topping_", StringComparison.Ordinal);

    /// <summary>The length of a piece.</summary>
    public float Size => 2 * m_piece.Outline.Max(point => point.Length());

    /// <summary>Draws a piece from above, on a canvas whose units are the world's x and z.</summary>
    public void Paint(SKCanvas canvas, Vector2 centre, int index)
    {
        var colour = ColourOf(index);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(TurnOf(index)));
        var corners = m_piece.Outline.Select(point => Vector2.Transform(point, turn) + centre);
        using var outline = SKPath.ParseSvgPathData(
            $"M{string.Join(' ', corners.Select(point => FormattableString.Invariant($"{point.X:F3} {point.Y:F3}")))}Z"
        );
        var (breadth, depth) = (m_piece.Outline.Min(point => point.Length()), Size / 14);
        var lit = new SKPoint(centre.X - breadth / 3, centre.Y + breadth / 2.5f);
        canvas.Shape(outline, Brush.Line(colour.Shade(1.4f), depth * 1.6f), down: -depth / 3);
        canvas.Shape(outline, Brush.Radial(lit, breadth * 1.3f, colour.Light(0.5f), colour, colour));
        if (m_piece.HasStalk)
            canvas.Shape(
                $"M{centre.X} {centre.Y + breadth / 2}q0 {breadth * 0.7f} {breadth * 0.6f} {breadth}",
                Brush.Line(Piece.Stalk, depth * 1.3f)
            );
    }

    Colour ColourOf(int index) => m_colours[index % m_colours.Length];

    float TurnOf(int index) => (Maths.Repeat(index * 0.618f, 1) - 0.5f) * m_piece.Turning;

    Template<Sprinkle> Kind(int index, Material finish) =>
        new(() =>
            Mesh(index)
                .AsObject(Id, finish, castsShadow: IsTopping)
                .With(
                    new Sprinkle
                    {
                        m_gravity = GRAVITY,
                        m_airResistance = AIR_RESISTANCE,
                        m_isACherry = m_piece.HasStalk,
                        m_allowRandomRotation = false,
                    }
                )
        );

    Mesh Mesh(int index)
    {
        s_shaken.Use(this);
        m_meshes ??= new Mesh?[KINDS];
        // Tilted a little, so that two pieces on one spot never share a plane.
        var tilt = 14 * (Noise.Hash(index, 3) - 0.5f);
        return m_meshes[index] ??= m_piece.Model(ColourOf(index)).Turned(0, -TurnOf(index), tilt);
    }

    static void Forget(Topping filling)
    {
        filling.m_meshes = null;
        // A kind's sample is looked at for how its pieces behave, and holds a mesh too.
        foreach (var kind in filling.Kinds)
            kind.ForgetSample();
    }
}
