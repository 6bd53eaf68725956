/// <summary>The pay for a cake that goes on a shelf.</summary>
public sealed class PopUpShopEarnings : PopUpEarnings
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpShopEarnings";

    public required Image m_userBake;

    protected override string CollectAdLocation => AdLocations.AFTER_COLLECT_SHOP;

    public void Config(Action closeCallback, long amountToGive, int stars, Sprite? spr)
    {
        // Without a picture of the cake the sprite already on the pop-up stays.
        m_userBake.Sprite = spr ?? m_userBake.Sprite;
        // A shop level offers the video whatever the stars: one star is enough there, while
        // elsewhere it takes two.
        Present(
            closeCallback,
            amountToGive,
            Tuning.Levels.shopEarningsVideoRewardButton,
            offersVideo: stars >= JudgingSystemManager.TWO_STARS || GameManager.Instance.IsShopLevel()
        );
    }
}
