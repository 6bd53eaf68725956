/// <summary>Counts the presses on an advert in a grid of bytes, row by row from the top left.</summary>
public sealed class TouchCounterRecorder : Component
{
    public (int Columns, int Rows) m_recordGridSize = (5, 10);

    byte[] m_gridCounterData = [];
    bool m_startedHeatMap;
    bool m_isHTML;

    int Columns => Math.Max(m_recordGridSize.Columns, 1);
    int Rows => Math.Max(m_recordGridSize.Rows, 1);

    /// <param name="isHTML">Whether the advert is a page, whose presses are not counted here.</param>
    public void StartHeatMap(bool isHTML)
    {
        m_isHTML = isHTML;
        ResetHeatMap();
    }

    /// <summary>Starts recording again, on an empty grid.</summary>
    public void ResetHeatMap()
    {
        (m_gridCounterData, m_startedHeatMap) = (new byte[Columns * Rows], true);
    }

    public void StopHeatMap() => m_startedHeatMap = false;

    public string GetBase64() => Convert.ToBase64String(m_gridCounterData);

    protected override void OnUpdate()
    {
        if (!m_startedHeatMap || m_isHTML || !Pointer.Finger.WasPressed)
            return;
        RecordMousePress(Pointer.Position.X, Pointer.Position.Y);
    }

    void RecordMousePress(float mousePositionX, float mousePositionY)
    {
        var column = (int)MathF.Floor(mousePositionX * Columns / Display.Width);
        var row = (int)MathF.Floor((Display.Height - mousePositionY) * Rows / Display.Height);
        if (column >= 0 && column < Columns && row >= 0 && row < Rows)
            m_gridCounterData[Columns * row + column]++;
    }
}
