/*
 * Runs a level's customer from arrival to exit. InitialiseCustomerLevel builds the model under the
 * counter spot and starts the holder. At the end TryShowCustomerEndScreen either opens the
 * earnings pop-up or pays at once, and both ways lead to CustomerReactionAndLeave, which puts the
 * cake in the customer's hands and starts the reaction. When the customer has gone, the holder
 * calls OnCustomerExited, which takes the cake back, destroys the model and moves the game on.
 */
using VLCore.UI;
using VLCore.Utils;
using VLGameplay;
using static VLAnalytics.Analytics.GameOverStatsSchema;

/// <summary>Brings in each level's customer, works out what they pay, and ends the level when they have left.</summary>
public sealed class CustomerManager : MonoSingleton<CustomerManager>
{
    /// <summary>Stands for the stars that the cake has really earned.</summary>
    public const int JUDGED_STARS = -1;

    public const float CAKE_BOX_SCALE_MULTI = 1.45f;
    /// <summary>
    /// Measured in the space of the hands, which are scaled up, so it comes to about -0.033 in
    /// their parent's units (0.023 × 1.45).
    /// </summary>
    const float CAKE_OFFSET_TERRAIN = -0.023f;

    public List<CustomerContainer> m_customerPrefabs = [];
    public required CustomerContainer m_billionaireCustomer;
    public required CustomerHolder m_customerHolder;
    public required Template m_defaultCustomerModel;

    /// <summary>
    /// Set by InitialiseCustomerLevel, which must run before MoveCake. After an exit it still
    /// refers to the destroyed customer, hence the IsAlive test.
    /// </summary>
    Customer? m_activeCustomer;
    Texture? m_playerScrenshot;

    /// <summary>A customer's template, and the id by which the settings ask for it.</summary>
    public readonly record struct CustomerContainer(string clientID, Template customerObject);

    public void InitialiseCustomerLevel()
    {
        m_customerHolder.Owner.IsActive = true;
        var customer = GetCustomerForLevel().Instantiate(m_customerHolder.Owner);
        m_activeCustomer = customer.Get<Customer>();
        if (customer.FindInTree<Animator>() is { } animator)
            m_customerHolder.Initialise(ReferenceImageManager.Instance.GetCurrentImage(), animator);
    }

    public Template GetCustomerForLevel() => GetCustomerForLevel(GameProgressManager.CurrentLevel);

    /// <remarks>Also for a level still to come, whose customer is built ahead.</remarks>
    public Template GetCustomerForLevel(int level)
    {
        if (BillionaireManager.Instance.IsBillionaireLevel(level))
            return m_billionaireCustomer.customerObject;
        // The ids repeat in a cycle: with 3 of them, level 7 takes index 1. The length test also
        // keeps the remainder from dividing by zero.
        return ModelOrDefault(Tuning.Levels.customerModels is { Length: > 0 } ids ? ids[level % ids.Length] : "");
    }

    public Template GetCustomerFromClientID(string clientID) =>
        BillionaireManager.Instance.IsBillionaireLevel(GameProgressManager.CurrentLevel)
            ? m_billionaireCustomer.customerObject
            : ModelOrDefault(clientID);

    /// <summary>
    /// The container is a struct, so a failed Find returns a blank one with a null template, and ??
    /// then picks the default model. If two entries share an id, the first wins.
    /// </summary>
    Template ModelOrDefault(string clientID) =>
        m_customerPrefabs.Find(customer => customer.clientID == clientID).customerObject ?? m_defaultCustomerModel;

    public long GetMoneyEarned(int forceStar = JUDGED_STARS)
    {
        var settings = Tuning.Levels;
        // Levels count from 0, so without the + 1 the first would pay nothing. With a multiplier
        // of 0.5, a base of 10 and CurrentLevel 4, pay is 0.5 × 5 × 10 = 25.
        var pay = (long)(
            settings.levelMultiplierForCustomerEarnings
            * (GameProgressManager.CurrentLevel + 1)
            * settings.baseAmountForCustomerEarnings
        );
        // Each cast drops the fraction before the next step, so the order matters: 25 at a shop
        // multiplier of 1.5 becomes 37, not 37.5.
        if (GameManager.Instance.IsShopLevel())
            pay = (long)(settings.earningsMultForShopLevels * pay);

        // Only one and two stars cut the pay; any other count keeps it whole. A share of 0.8 turns
        // 37 into 29, and a billionaire level then doubles that to 58.
        var share = (forceStar == JUDGED_STARS ? JudgingSystemManager.Instance.NumStars() : forceStar) switch
        {
            JudgingSystemManager.ONE_STAR => settings.percentFor1StarBake,
            JudgingSystemManager.TWO_STARS => settings.percentFor2StarBake,
            _ => 1,
        };
        pay = (long)(share * pay);
        return BillionaireManager.Instance.IsBillionaireLevel() ? pay * 2 : pay;
    }

    public void TryShowCustomerEndScreen()
    {
        var stars = JudgingSystemManager.Instance.NumStars();
        if (stars >= JudgingSystemManager.TWO_STARS || Tuning.Customers.showCustomerPopUpForOneStar)
        {
            // The pop-up receives the amount and the next step as a callback, so neither payment
            // nor the customer's reaction is started from here.
            PopUpBase
                .ShowPopup<PopUpCustomerEarnings>(PopUpCustomerEarnings.PREFAB_NAME)
                ?.Config(CustomerReactionAndLeave, GetMoneyEarned(), m_playerScrenshot, stars);
            return;
        }
        GameManager.Instance.PayForLevel(GetMoneyEarned());
        CustomerReactionAndLeave();
    }

    public void CustomerReactionAndLeave()
    {
        GameManager.Instance.TransitionToShop();
        // The cake has to be in the customer's hands before the reaction begins, as the same
        // animation carries the customer out.
        MoveCake();
        m_customerHolder.ReactToCake(JudgingSystemManager.Instance.NumStars());
    }

    /// <summary>Sends the customer away with no cake.</summary>
    public void CustomerLeave() => m_customerHolder.WalkOut();

    public void OnCustomerExited(bool increaseLevel)
    {
        if (BillionaireManager.Instance.IsBillionaireLevel())
            GameManager.CountLevelAsDone();
        if (m_activeCustomer.IsAlive())
        {
            // There is only one cake, and the next level needs it.
            var cake = GameManager.Instance.GetCakeAndSprinkles();
            // Detached before the customer is destroyed, since a child object would go with its
            // parent.
            cake.SetParent(null);
            cake.IsActive = true;
            m_activeCustomer.Owner.Destroy();
        }

        if (increaseLevel)
        {
            // The normal end of a level stops here; only the other path records the stage as
            // skipped.
            GameManager.Instance.LastCustomerExited();
            return;
        }
        // Sent before the next level loads, because the record reads the current level's data.
        ProjectAnalyticsHandler.SendStageCompleteEvent(CompletedStatus.SKIPPED);
        GameManager.Instance.LoadNextLevel();
    }

    public void SetPlayerCakeImage(Texture? image) => m_playerScrenshot = image;

    public Texture? GetPlayerCakeImage() => m_playerScrenshot;

    protected override void Init() { }

    void MoveCake()
    {
        var cake = GameManager.Instance.GetCakeAndSprinkles();
        var hands = m_activeCustomer!.CakeHolder;
        hands.LocalScale = new Vector3(CAKE_BOX_SCALE_MULTI);
        cake.SetParent(hands);
        cake.LocalPosition = new Vector3(0, CAKE_OFFSET_TERRAIN, 0);
        // Turns the cake's upright axis to the up direction of the hands' parent, so the hands
        // must have a parent.
        cake.Rotation = Rotations.FromTo(Vector3.UnitY, hands.Parent!.Up);
    }
}
