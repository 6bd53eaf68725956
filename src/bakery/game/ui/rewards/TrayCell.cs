/*
 * Shows a tray as locked, unlocked or selected and, when selected, applies it to the level. Config
 * has to come first, as it supplies the tray and the press callback. A press on an open cell only
 * reports its id; the picker answers through SetSelected, which sets the templates, spawns the
 * tray and saves the choice.
 */
using VLCore.UI;

/// <summary>One tray in the picker; selecting it puts that tray on the worktop at once.</summary>
public sealed class TrayCell : Component
{
    public const string ANIM_TRAYSELECTIONCELL_UNLOCKED = "TraySelectionCell-Unlocked";
    public const string ANIM_TRAYSELECTIONCELL_LOCKED = "TraySelectionCell-Locked";
    public const string ANIM_TRAYSELECTIONCELL_SELECTED = "TraySelectionCell-Selected";

    public required Image m_image;
    public required UIAnimator m_anim;

    TrayLoader.TrayConfig? m_config;
    /// <summary>
    /// Config sets it, and afterwards Unlock can only turn it on.
    /// </summary>
    bool m_unlocked;
    bool m_selected;
    Action<string>? m_onSelected;

    public void Config(TrayLoader.TrayConfig config, bool unlocked, Action<string> onSelected)
    {
        m_config = config;
        m_unlocked = unlocked;
        m_onSelected = onSelected;
        m_image.Sprite = config.m_displayImage;
        Owner.Name = config.m_name;
    }

    public string GetClientID() => m_config?.m_name ?? "";

    public void Unlock() => m_unlocked = true;

    public void OnPressed()
    {
        if (m_unlocked)
            m_onSelected?.Invoke(GetClientID());
    }

    public void SetSelected(bool selected)
    {
        m_selected = selected;
        // Deselecting only clears the flag; the animation stays as it was until Refresh is called.
        if (!selected || m_config is not { } tray)
            return;
        SetSelectedVisual();
        LevelManager.Instance.SetTrayTemplate(tray.m_name);
        LevelManager.Instance.SetDoughTemplate(tray.m_icingTemplate);
        TrayLoader.Instance.ConfigAndSpawn(tray.m_name, tray.m_icingTemplate);
        // Read back by PopUpTraySelection.Config to select the same tray next time.
        Velora.SetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, tray.m_name);
    }

    public void Refresh()
    {
        // Selection is tested first, since a selected cell can be unlocked as well.
        if (m_selected)
            SetSelectedVisual();
        else if (m_unlocked)
            SetUnlockedVisual();
        else
            SetLockedVisual();
    }

    public void SetSelectedVisual() => m_anim.PlayAnimation(ANIM_TRAYSELECTIONCELL_SELECTED);

    public void SetLockedVisual() => m_anim.PlayAnimation(ANIM_TRAYSELECTIONCELL_LOCKED);

    public void SetUnlockedVisual() => m_anim.PlayAnimation(ANIM_TRAYSELECTIONCELL_UNLOCKED);
}
