/*
 * Fills in the two cake pictures and hands the pay to the base class, which runs the buttons, the
 * payment and the closing. Config passes a callback for the end of the intro, and from there the
 * star animations chain: the stars' own intro, then the one for the number of stars, then the idle
 * loop. The base class pays and closes independently of that chain.
 */
using VLCore.UI;

/// <summary>A customer's pay, with their order beside the player's cake and its stars.</summary>
public sealed class PopUpCustomerEarnings : PopUpEarnings
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpYouEarned";
    public const string STARS_INTRO = "StarsIntro";
    public const string STAR_ANIM_1 = "Stars_1Unlocked";
    public const string STAR_ANIM_2 = "Stars_2Unlocked";
    public const string STAR_ANIM_3 = "Stars_3Unlocked";
    public const string STAR_ANIM_IDLE = "StarsIdle";
    public const int STAR_IDLE_ANIM_LAYER = 1;

    public required UIAnimator m_starAnimator;
    public required Image m_playerCakeImage;
    public required Image m_customerCakeImage;

    protected override string CollectAdLocation => AdLocations.AFTER_COLLECT_CUSTOMER;

    /// <summary>
    /// The stars given here only decide whether a video is offered, from two stars up; AwardStars
    /// asks the judging for the number it shows.
    /// </summary>
    public void Config(Action closeCallback, long amountToGive, Texture? playerCakeScreenshot, int stars)
    {
        ConfigureImages(playerCakeScreenshot);
        Present(
            closeCallback,
            amountToGive,
            Tuning.Customers.customerEarningsVideoRewardButton,
            offersVideo: stars >= JudgingSystemManager.TWO_STARS,
            introFinished: () => m_starAnimator.PlayAnimation(STARS_INTRO, AwardStars)
        );
    }

    /// <summary>Puts the order of the level under way beside the player's cake, when there is a picture of it.</summary>
    public void ConfigureImages(Texture? playerCakeScreenshot)
    {
        // Without a reference image the sprite already on the pop-up stays.
        m_customerCakeImage.Sprite = ReferenceImageManager.Instance.GetCurrentImage() ?? m_customerCakeImage.Sprite;
        if (playerCakeScreenshot is not null)
            m_playerCakeImage.Texture = playerCakeScreenshot;
    }

    /// <summary>
    /// Any count other than two or three, zero included, plays the one-star animation.
    /// </summary>
    void AwardStars() =>
        m_starAnimator.PlayAnimation(
            JudgingSystemManager.Instance.NumStars() switch
            {
                JudgingSystemManager.THREE_STARS => STAR_ANIM_3,
                JudgingSystemManager.TWO_STARS => STAR_ANIM_2,
                _ => STAR_ANIM_1,
            },
            () => m_starAnimator.GetAnimator()?.Play(STAR_ANIM_IDLE, STAR_IDLE_ANIM_LAYER)
        );
}
