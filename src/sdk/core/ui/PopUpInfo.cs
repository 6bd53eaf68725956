namespace VLCore.UI;

/// <summary>A message, which by default says that there is no connection.</summary>
public sealed class PopUpInfo : PopUpBase
{
    public Label? m_bodyText;

    public void Init(string? overrideBodyText)
    {
        if (!string.IsNullOrEmpty(overrideBodyText))
            m_bodyText?.Text = overrideBodyText;
    }
}
