namespace VLXPromo.UI;

/// <summary>The button that shows and hides the way to the privacy policy.</summary>
public sealed class InfoButtonController : Component
{
    public required SceneObject m_policyObject;
    public required Button m_policyClickButton;

    bool m_policyIsEnabled;

    public void OpenPolicy() => m_policyObject.IsActive = m_policyIsEnabled = !m_policyIsEnabled;

    public Button GetPolicyClickButton() => m_policyClickButton;
}
