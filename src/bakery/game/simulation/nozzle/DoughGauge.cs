/// <summary>The bar that shows how much is left to pipe in this stage.</summary>
public sealed class DoughGauge : Component
{
    public required Image m_fillImage;
    public required Label m_emptyText;

    protected override void OnUpdate()
    {
        var left = GameManager.Instance.DrawingPercentageRemaining();
        m_fillImage.FillAmount = left;
        m_emptyText.Owner.IsActive = left <= 0;
    }
}
