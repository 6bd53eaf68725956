using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>
/// Draws, a few at a time, looks that a camera's layers hold but its view doesn't show yet, into a single pixel of
/// their own: the software renderer compiles a shader for each program and setting only when a draw first needs it,
/// and that took most of the frame in which the camera first turned to a new station.
/// </summary>
sealed class LookRehearsal(GL gl, MeshPainter painter, MaterialPrograms programs)
{
    // Drawing into one pixel still passes every vertex through its shader.
    const int VERTICES_A_FRAME = 20_000;

    // Looking for unseen looks every frame would cost more than it saves.
    const int FRAMES_BETWEEN_LOOKS = 10;

    readonly ConditionalWeakTable<Material, object> m_checked = [];
    readonly DrawList m_list = new();
    FrameBuffer? m_pixel;
    int m_frames;
    int m_budget = VERTICES_A_FRAME;

    /// <summary>Whether to offer this frame's unseen renderers.</summary>
    public bool IsListening => m_frames % FRAMES_BETWEEN_LOOKS == 0;

    /// <summary>Takes a renderer that the camera's layers hold and its view doesn't, if it shows a look not yet drawn.</summary>
    public void Offer(MeshRenderer renderer)
    {
        var vertices = renderer.Mesh!.Vertices.Length;
        if (vertices > m_budget)
            return;
        var isNew = false;
        foreach (var material in renderer.Materials)
        {
            if (m_checked.TryGetValue(material, out _))
                continue;
            isNew |= !painter.HasDrawn(programs.For(material, renderer.Mesh), material);
            m_checked.Add(material, material);
        }
        if (!isNew)
            return;
        m_list.Add(renderer);
        m_budget -= vertices;
    }

    /// <param name="draw">Draws a list into the bound buffer as the camera would.</param>
    public void Rehearse(Action<DrawList> draw)
    {
        m_frames++;
        if (!m_list.IsEmpty)
        {
            m_pixel ??= FrameBuffer.OfColoursWithDepths(gl, 1, 1);
            m_pixel.Bind();
            draw(m_list);
        }
        m_list.Clear();
        m_budget = VERTICES_A_FRAME;
    }
}
