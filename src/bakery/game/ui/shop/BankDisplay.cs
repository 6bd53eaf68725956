/// <summary>Marks the label that shows the coin balance.</summary>
public sealed class BankDisplay : Component
{
    public required Label m_displayValue;
}
