/// <summary>Counts the presses on an advert in a grid of bytes, row by row from the top left.</summary>
public sealed class TouchCounterRecorder : Component
{
    public (int Columns, int Rows) m_recordGridSize = (5, 10);

    string m_base64 = "";
    byte[] m_gridCounterData = [];
    bool m_startedHeatMap;
    bool m_isHTML;

    int Columns => Math.Max(m_recordGridSize.Columns, 1);
    int Rows => Math.Max(m_recordGridSize.Rows, 1);

    /// <param name="isHTML">Whether the advert is a page, whose presses are not counted here.</param>
    public void StartHeatMap(bool isHTML)
    {
        m_isHTML = isHTML;
        m_startedHeatMap = true;
        ResetHeatMap();
    }

    public void ResetHeatMap()
    {
        m_gridCounterData = new byte[Columns * Rows];
        m_base64 = "";
    }

    public void StopHeatMap() => m_startedHeatMap = false;

    public string GetBase64() => m_base64 = Convert.ToBase64String(m_gridCounterData);

    protected override void OnUpdate()
    {
        if (m_startedHeatMap && !m_isHTML && Pointer.Finger.WasPressed)
            RecordMousePress(Pointer.Position.X, Pointer.Position.Y);
    }

    void RecordMousePress(float mousePositionX, float mousePositionY)
    {
        var column = (int)MathF.Floor(mousePositionX * Columns / Display.Width);
        var row = (int)MathF.Floor((Display.Height - mousePositionY) * Rows / Display.Height);
        if (column >= 0 && column < Columns && row >= 0 && row < Rows)
        {
            m_gridCounterData[Columns * row + column]++;
            GetBase64();
        }
    }
}
