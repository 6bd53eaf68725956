// The painted texture, which is needed only when one surface serves all colours.
public sealed partial class TerrainIcing
{
    const int TEXTURE_X_DIM = 512;
    const int TEXTURE_Y_DIM = 512;
    const float UNPAINTED_RIM = 0.01f;

    Texture? m_texture;
    Colour[]? m_textureColors;

    /// <summary>
    /// Puts a new texture on the material, if there is one, and reads it into the array, which the
    /// other canvas methods need before they do anything.
    /// </summary>
    public Material? MakeIcingTexture()
    {
        m_texture = new Texture(TEXTURE_X_DIM, TEXTURE_Y_DIM);
        m_icingMaterial?.MainTexture = m_texture;
        GetTexturePixels();
        return m_icingMaterial;
    }

    public void GetTexturePixels()
    {
        if (m_texture is null)
            return;
        m_textureColors ??= new Colour[TEXTURE_X_DIM * TEXTURE_Y_DIM];
        // Texels are stored row by row: index 513 is column 1 of row 1.
        for (var i = 0; i < m_textureColors.Length; i++)
            m_textureColors[i] = m_texture[i % TEXTURE_X_DIM, i / TEXTURE_X_DIM];
    }

    /// <summary>
    /// Painting changes only the array; this copies all of it to the texture.
    /// </summary>
    public void SetTexturePixels()
    {
        if (m_texture is null || m_textureColors is null)
            return;
        for (var i = 0; i < m_textureColors.Length; i++)
            m_texture[i % TEXTURE_X_DIM, i / TEXTURE_X_DIM] = m_textureColors[i];
    }

    void DrawCircleInTexture(Vector2 uv, float radius, Colour colour)
    {
        if (m_textureColors is null || radius <= UNPAINTED_RIM)
            return;
        // The radius is a share of the texture's width: 0.05 less the rim of 0.01 reaches 20.48
        // texels.
        var reach = (radius - UNPAINTED_RIM) * TEXTURE_X_DIM;
        var centre = uv * new Vector2(TEXTURE_X_DIM, TEXTURE_Y_DIM);
        // The box is clamped to the texture, so a circle over the edge is cut off instead of
        // indexing outside the array.
        var (left, right) = (
            Math.Max((int)(centre.X - reach), 0),
            Math.Min((int)(centre.X + reach), TEXTURE_X_DIM - 1)
        );
        var (bottom, top) = (
            Math.Max((int)(centre.Y - reach), 0),
            Math.Min((int)(centre.Y + reach), TEXTURE_Y_DIM - 1)
        );
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                // Compares squares to spare a root for each texel, and leaves out the box's
                // corners.
                if (Vector2.DistanceSquared(new(column, row), centre) < reach * reach)
                    m_textureColors[row * TEXTURE_X_DIM + column] = colour;
            }
        }
    }
}
