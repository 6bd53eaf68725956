/*
 * Pins down two habits of the pantry's content: what a lookup by id and kind gives back, and how
 * long the built pieces of a filling are kept. The lookups are asked the same four questions
 * through one helper, so the three managers can be compared line by line. The second test builds
 * the fillings in order and tells a kept piece from a new one by the identity of its mesh.
 */
using Frostivo.Content;

namespace Frostivo.Tests.Content;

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
            // This entry is marked as a pattern, yet the null expected below shows that asking for
            // icing_mint as a pattern still doesn't hand it out.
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

            // The answers come as known plain, known pattern, unknown plain, unknown pattern. So
            // glaze_galaxy, a pattern, gives null first and itself second, and then come the
            // backups of the two kinds.
            static string?[] Ask(string known, Func<string, bool, string?> find) =>
                [find(known, false), find(known, true), find("unknown", false), find("unknown", true)];
        });

    [Fact]
    public void OnlyTheLastFewFillingsShakenKeepTheirPiecesAndAnOlderOneMakesThemAgain() =>
        Fresh.Run(static () =>
        {
            var fillings = Toppings.All;
            var pieces = fillings.Select(Piece).ToList();

            Assert.Same(pieces[^1], Piece(fillings[^1]));
            Assert.Same(pieces[^1], MeshOf(fillings[^1].Kinds[0].Sample.Owner));
            // Newest first, so that making an older one again only lets go of those already looked at.
            var kept = fillings.Index().Reverse().Count(filling => Piece(filling.Item) == pieces[filling.Index]);
            Assert.InRange(kept, 2, fillings.Count / 3);

            // The sample is read before the piece is built, and both are held here to be compared
            // with their successors.
            var (sample, piece) = (fillings[0].Kinds[0].Sample.Owner, Piece(fillings[0]));
            Assert.Same(piece, MeshOf(sample));
            // Building the others pushes the first filling out, because at most a third of them
            // were found to be kept.
            foreach (var filling in fillings.Skip(1))
                Piece(filling);
            Assert.NotSame(piece, Piece(fillings[0]));
            Assert.NotSame(sample, fillings[0].Kinds[0].Sample.Owner);

            static Mesh Piece(Topping filling) => MeshOf(filling.Kinds[0].Build());
            static Mesh MeshOf(SceneObject piece) => piece.Get<MeshRenderer>().Mesh!;
        });
}
