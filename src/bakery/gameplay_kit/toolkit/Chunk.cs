namespace VLGameplay;

/// <summary>A stretch of a level.</summary>
public sealed class Chunk : Component
{
    public Vector3 m_endPoint;

    // For authoring tools, which draw the chunk's guides; play never reads them.
    public Vector3 m_helperLinesOffset;
    public bool m_drawGizmos = true;

    public Vector3 EndPoint => m_endPoint;

    public void SetEndPoint(Vector3 endPoint) => m_endPoint = endPoint;

    public void HandleCleanChunks() => Owner.Destroy();
}
