using System.Globalization;
using VLXPromo.Events;

namespace VLXPromo.UI;

/// <summary>A countdown that turns into a button.</summary>
public abstract class BaseTimerCount : StageTimer
{
    public required SceneObject m_timerSprite;
    public required SceneObject m_timerText;
    public required SceneObject m_button;

    Label m_textComponent = null!;
    Image m_imageComponent = null!;
    Button m_buttonComponent = null!;

    public abstract void OnClickExit();

    /// <summary>Presses the button if the countdown has given way to it, and tells whether it had.</summary>
    public bool PressIfOffered()
    {
        if (!m_button.IsActive)
            return false;
        OnClickExit();
        return true;
    }

    public void DisplayTime(float timeToDisplay)
    {
        var seconds = (int)MathF.Floor((timeToDisplay + 1) % 60);
        m_textComponent.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}", seconds);
        m_imageComponent.FillAmount = timeToDisplay / m_fullTime;
    }

    protected override void OnFirstFrame()
    {
        m_textComponent = m_timerText.Get<Label>();
        m_imageComponent = m_timerSprite.Get<Image>();
        m_buttonComponent = m_button.Get<Button>();
        m_buttonComponent.Clicked += OnClickExit;
    }

    protected override void OnUpdate()
    {
        if (!m_startTime)
            return;
        if (m_timeRemaining > 0)
        {
            DisplayTime(m_timeRemaining -= Time.UnscaledDelta);
            return;
        }
        (m_startTime, m_timeRemaining) = (false, 0);
        (m_timerText.IsActive, m_button.IsActive) = (false, true);
    }
}

/// <summary>The countdown to the button that leads to the next stage.</summary>
public sealed class SkipCounterController : BaseTimerCount
{
    public override void OnClickExit() => XPromoDisplayDriverEvents.SendSkipButtonPressedEvent();
}

/// <summary>The countdown to the button that ends the advert.</summary>
public sealed class CloseCounterController : BaseTimerCount
{
    public override void OnClickExit() => XPromoDisplayDriverEvents.SendExitButtonPressedEvent();
}
