using System.Globalization;

/// <summary>A number on the developer's panel that goes up and down in steps of a tenth.</summary>
public sealed class DebugValueUI : Component
{
    public float m_minValue;
    public float m_maxValue;
    public required Label m_text;

    float m_value;

    public float Value() => m_value;

    public void SetValue(float value)
    {
        m_value = value;
        DisplayValue();
    }

    public void Increment() => SetValue(Math.Min(m_value * 1.1f, m_maxValue));

    public void Decrement() => SetValue(Math.Max(m_value * 0.9f, m_minValue));

    public void DisplayValue() => m_text.Text = m_value.ToString("N1", CultureInfo.CurrentCulture);
}
