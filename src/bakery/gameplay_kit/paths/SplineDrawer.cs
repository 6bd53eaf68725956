/*
 * Samples the spline at even steps of t and hands the points to a line, on the first frame and
 * again at each physics step while m_updateInRealtime is set.
 */
namespace VLGameplay;

/// <summary>Shows a spline as a line.</summary>
public sealed class SplineDrawer : LineDrawer
{
    public bool m_updateInRealtime;
    public Spline? m_spline;

    /// <summary>The number of straight pieces.</summary>
    public float m_accuracy = 100;

    LineRenderer? m_lr;

    public LineRenderer? LineRender => m_lr;

    protected override void OnFirstFrame()
    {
        if (m_spline is null)
        {
            Log.Error("Spline is null", Owner);
            return;
        }
        m_lr = CreateLine();
        FillLine(m_spline);
    }

    protected override void OnPhysicsStep()
    {
        if (m_updateInRealtime && m_spline is not null)
            FillLine(m_spline);
    }

    void FillLine(Spline spline)
    {
        // Both ends count, so 100 pieces need 101 points. An accuracy of 0 gives one point, where
        // the test for k == 0 avoids 0 / 0.
        var count = m_accuracy < 0 ? 0 : (int)m_accuracy + 1;
        m_lr?.Points = [.. Enumerable.Range(0, count).Select(k => spline.GetPoint(k == 0 ? 0 : k / m_accuracy))];
    }
}
