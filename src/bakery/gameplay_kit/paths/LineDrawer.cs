namespace VLGameplay;

/// <summary>The base of the components that show paths as lines, from a template or else a material and a width.</summary>
public abstract class LineDrawer : Component
{
    public Template? m_lineRenderPrefab;
    public Material? m_lineMat;
    public Curve? m_lineCurve;

    /// <summary>A new line under the owner; null when the template carries none.</summary>
    protected LineRenderer? CreateLine()
    {
        if (m_lineRenderPrefab is not null)
            return m_lineRenderPrefab.Instantiate(Owner).Find<LineRenderer>();

        var line = new SceneObject("LineRender").Spawn(Owner).Add(new LineRenderer { Width = m_lineCurve });
        if (m_lineMat is not null)
            line.Material = m_lineMat;
        return line;
    }
}
