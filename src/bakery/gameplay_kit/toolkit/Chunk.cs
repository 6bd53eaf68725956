namespace VLGameplay;

/// <summary>A stretch of a level.</summary>
public sealed class Chunk : Component
{
    public Vector3 m_endPoint;

    public Vector3 EndPoint => m_endPoint;

    public void SetEndPoint(Vector3 endPoint) => m_endPoint = endPoint;

    public void HandleCleanChunks() => Owner.Destroy();
}
