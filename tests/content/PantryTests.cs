using Frostivo.Content;

namespace Frostivo.Tests;

public sealed class PantryTests
{
    [Fact]
    public void AnIdOfTheOtherKindGetsNothingAndAnUnknownOneABackup() =>
        Fresh.Run(static () =>
        {
            var pantry = Pantry.Build();
            var (glazes, icings, toppings) = (
                pantry.Get<GlazingManager>(),
                pantry.Get<IcingManager>(),
                pantry.Get<SprinkleManager>()
            );
            icings.m_icing.Add(
                new()
                {
                    m_name = "icing_mint",
                    m_material = new("Twin"),
                    m_isPattern = true,
                }
            );

            Assert.Equal(
                ["icing_mint", null, "icing_vanilla", "icing_candy"],
                Ask("icing_mint", (id, pattern) => icings.GetIcingConfig(id, pattern)?.m_name)
            );
            Assert.Equal(
                [null, "glaze_galaxy", "glaze_strawberry", "glaze_marble"],
                Ask("glaze_galaxy", (id, pattern) => glazes.GetGlazingFromClientID(id, pattern)?.m_name)
            );
            Assert.Equal(
                [null, "topping_cherry", "sprinkles_rainbow", "sprinkles_rainbow"],
                Ask("topping_cherry", (id, pattern) => toppings.GetSprinkleFromClientID(id, pattern)?.m_name)
            );

            static string?[] Ask(string known, Func<string, bool, string?> find) =>
                [find(known, false), find(known, true), find("unknown", false), find("unknown", true)];
        });
}
