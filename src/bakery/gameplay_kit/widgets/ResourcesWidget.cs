/*
 * Shows one resource's amount, read at creation without a glide and then followed through the
 * shared change event. The inherited glide redraws each value in between, with the culture's digit
 * grouping and no decimals.
 */
using System.Globalization;

namespace VLGameplay;

/// <summary>Shows the amount of one named resource.</summary>
public sealed class ResourcesWidget : CounterWidget
{
    public required Label m_currentValue;
    public required string m_resource;
    public string m_resourceSuffix = "";
    public string m_resourcePrefix = "";

    public void Init() => SetValue(ResourcesManager.Instance.GetResource(m_resource), animate: false);

    public void HandleResourceChanged(string resource, long newAmmount)
    {
        // The event carries changes to other resources too, so the name decides whether this one
        // reacts.
        if (resource == m_resource)
            SetValue(newAmmount, animate: true);
    }

    protected override void Redraw() =>
        m_currentValue.Text = string.Create(
            CultureInfo.CurrentCulture,
            $"{m_resourcePrefix}{m_followValue:n0}{m_resourceSuffix}"
        );

    protected override void OnCreate()
    {
        ResourcesManager.ResourceValueChanged += HandleResourceChanged;
        UntilDestroyed(() => ResourcesManager.ResourceValueChanged -= HandleResourceChanged);
        Init();
    }
}
