namespace VLCore.UI;

/// <summary>The splash, which closes itself when its logo has faded.</summary>
public sealed class SplashScreenUI : PopUpBase
{
    public required Image m_logo;

    /// <summary>The logo's opacity from the start of the splash, at 0, to its end, at 1.</summary>
    public required Curve m_curve;

    public void FadeLogo(float length) => StartRoutine(LerpLogoColour(length));

    IEnumerable<Wait> LerpLogoColour(float length)
    {
        var colour = m_logo.Colour;
        for (var time = 0f; time <= length; time += Time.Delta)
        {
            var opacity = m_curve.Evaluate(length > 0 ? time / length : 1);
            m_logo.Colour = colour with { A = Math.Clamp(opacity, 0, 1) };
            yield return Wait.Frame;
        }
        Close(playAudio: false);
    }
}
