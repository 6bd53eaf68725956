/*
 * Checks how hits and chosen ingredients become stars, and how stars become coins. The first test
 * drives JudgingSystemManager directly with made-up counts, while the others play whole levels
 * whose prices StartPriced fixes and compare the pay with and without the customer's pop-up.
 */
using Frostivo.Playtest;
using VLGameplay;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

public sealed class JudgingTests
{
    [Fact]
    public void StarsFollowTheThresholdsLessOneForEachWrongIngredient() =>
        Fresh.Run(static () =>
        {
            // With the 12 good colliders registered below, three stars need 6 good hits and no bad
            // one, and two stars need 3 good hits and at most 2 bad ones.
            const string THRESHOLDS = """
                { "gameplaySettings": { "percentGoodHitFor3Stars": 0.5, "numBadsAllowedForThreeStars": 0,
                                        "percentGoodHitFor2Stars": 0.25, "numBadsAllowedForTwoStars": 2 } }
                """;
            using var game = Orders.Start("glaze icing topping", new() { Settings = THRESHOLDS });
            var judge = JudgingSystemManager.Instance;
            // The colliders are registered once, ahead of the cases, so the Reset before each case
            // has to leave their number alone.
            for (var i = 0; i < 12; i++)
                judge.RegisterCollider(goodCollider: true);

            // A capital is the ingredient that was asked for; a small letter is another of its kind.
            (int Good, int Bad, string Used, int Stars)[] cases =
            [
                (6, 0, "GIT", 3),
                (5, 0, "GIT", 2),
                (6, 1, "GIT", 2),
                (3, 2, "GIT", 2),
                (2, 0, "GIT", 1),
                (12, 3, "GIT", 1),
                (6, 0, "IiTt", 3),
                (6, 0, "GgIT", 2),
                (6, 0, "GIt", 2),
                (6, 0, "Git", 1),
                (3, 0, "git", 1),
            ];
            // Five hits of 12 are 0.42 and give two stars; 12 hits with 3 bad ones give one. "Git"
            // loses two of its three stars, and "git" with 3 hits would fall to zero or less but
            // stops at one. In "IiTt" the wrong icing and topping after the right ones cost
            // nothing, whereas the wrong glaze in "GgIT" costs a star.
            Assert.Equal(cases, cases.Select(test => test with { Stars = Judge(test.Good, test.Bad, test.Used) }));

            int Judge(int good, int bad, string used)
            {
                judge.Reset();
                for (var i = 0; i < good + bad; i++)
                    judge.CollisionDetected(i < good);
                foreach (var letter in used)
                {
                    var (kind, stage) = char.ToLowerInvariant(letter) switch
                    {
                        'g' => (LevelData.PrefabType.GLAZE, StageType.GLAZING),
                        'i' => (LevelData.PrefabType.ICING, StageType.ICING),
                        _ => (LevelData.PrefabType.TOPPING, StageType.SPRINKLES),
                    };
                    // The requested id depends on the level that was started, so it is looked up
                    // here; "another" matches no order.
                    judge.TryRegisterNewIngredientIndex(
                        char.IsUpper(letter) ? LevelManager.Instance.RequestedIngredient(kind) : "another",
                        stage
                    );
                }
                return judge.NumStars();
            }
        });

    /// <summary>
    /// One star is worth 150 without the pop-up, as the next test shows, and so 300 with it. Three
    /// stars bring 1200, twice 600.
    /// </summary>
    [Theory]
    [InlineData(Style.Careful, 3, 1200)]
    [InlineData(Style.Flood, 1, 300)]
    public void ThePopUpPaysTwiceThePriceOfTheLevelAndItsStars(Style style, int stars, long coins) =>
        Fresh.Run(
            style,
            (stars, coins),
            static (style, expected) =>
            {
                using var game = StartPriced(showsPopUpForOneStar: true);
                var result = game.PlayLevel(style);
                Assert.Equal(expected, (result.Stars, result.Coins));
            }
        );

    [Fact]
    public void OneStarCanBePaidWithoutAPopUpAndTheNextCakeStandsStill() =>
        Fresh.Run(static () =>
        {
            using var game = StartPriced(showsPopUpForOneStar: false);
            // Two stars would be worth 300 before doubling, so the 150 below can only be the
            // single price of one star.
            Assert.Equal(300, CustomerManager.Instance.GetMoneyEarned(forceStar: 2));
            Assert.Equal(150, game.PlayLevel(Style.Flood).Coins);

            game.StartLevel();
            Assert.Equal(4, GameProgressManager.CurrentLevel);
            Assert.Equal(Quaternion.Identity, GameManager.Instance.m_cakeRoot.Rotation);
        });

    /// <summary>
    /// The doubled dollar sign makes only double braces insert a value, which leaves the single
    /// braces to the JSON. The bool is spelled out because C# would write it as "True", which JSON
    /// does not accept.
    /// </summary>
    static Game StartPriced(bool showsPopUpForOneStar) =>
        Orders.Start(
            "icing",
            new()
            {
                Level = 3,
                Settings = $$"""
                { "levelSettings": { "baseAmountForCustomerEarnings": 100, "levelMultiplierForCustomerEarnings": 1.5,
                                     "percentFor2StarBake": 0.5, "percentFor1StarBake": 0.25 },
                  "customerSettings": { "showCustomerPopUpForOneStar": {{(showsPopUpForOneStar ? "true" : "false")}} } }
                """,
            }
        );
}
