/*
 * Shows a hint when the icing or toppings picker opens on a shop level, as long as the saved flag
 * says that it has not been seen. The hint goes when its button is pressed or when the player
 * changes the icing or topping; both paths end in Close, which hides it and saves the flag. The
 * static flag lets other code ask whether it shows without holding a reference.
 */
using VLCore.Events;
using VLCore.UI;

/// <summary>Tells the player, on their first cake for the shop, that the decoration is theirs to choose.</summary>
public sealed class ShopFTUE : Component
{
    static bool s_showing;

    public required SceneObject m_ftue;

    public static bool IsShowing() => s_showing;

    public static bool HasSeen() => Velora.GetBool(BucketGameplay.SHOP_FTUE, false);

    public void OnButtonPress() => Close();

    public void Close()
    {
        Show(false);
        Velora.SetBool(BucketGameplay.SHOP_FTUE, true);
    }

    protected override void OnCreate()
    {
        CoreEvents.PopupShown += CoreEvents_PopupShown;
        UntilDestroyed(() => CoreEvents.PopupShown -= CoreEvents_PopupShown);
        GameplayEvents.IcingChanged += GameplayEvents_IcingChanged;
        UntilDestroyed(() => GameplayEvents.IcingChanged -= GameplayEvents_IcingChanged);
        GameplayEvents.ToppingChanged += GameplayEvents_ToppingChanged;
        UntilDestroyed(() => GameplayEvents.ToppingChanged -= GameplayEvents_ToppingChanged);
    }

    protected override void OnDestroy()
    {
        s_showing = false;
    }

    void Show(bool isShown) => m_ftue.IsActive = s_showing = isShown;

    void CoreEvents_PopupShown(PopUpBase popup)
    {
        if (popup is PopUpIcing or PopUpToppings && !HasSeen() && GameManager.Instance.IsShopLevel())
            Show(true);
    }

    void GameplayEvents_IcingChanged(IcingManager.IcingConfig config, bool userChanged) => CloseIf(userChanged);

    void GameplayEvents_ToppingChanged(bool userChanged, string clientID) => CloseIf(userChanged);

    /// <summary>
    /// The pickers also report the ingredient that they select by themselves on opening, with
    /// userChanged false; that must not close the hint.
    /// </summary>
    void CloseIf(bool userChanged)
    {
        if (userChanged)
            Close();
    }
}
