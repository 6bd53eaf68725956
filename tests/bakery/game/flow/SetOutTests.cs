/*
 * Checks that the next level's drawings and customer are built before that level starts, and that
 * those same instances are then used. The test wraps each template in Watched, which notes every
 * build with its frame, plays one level and compares the frames with that of the start.
 */
using Frostivo.Playtest;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Game.Flow;

public sealed class SetOutTests
{
    [Fact]
    public void TheNextLevelIsSetOutWithWhatWasBuiltForItAsTheLastOneEnded() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var next = LevelManager.Instance.GetLevel(GameProgressManager.CurrentLevel + 1);
            List<(SceneObject Instance, long Frame)> builds = [];
            string[] drawings = [next.doughTemplateClientID!, next.icingTemplateClientID!];
            // A drawing shared by dough and icing is wrapped once; wrapped twice, each of its
            // builds would be noted twice.
            foreach (var path in drawings.Where(TerrainTemplateLoader.Instance.IsValid).Distinct())
            {
                // The template is loaded before its path is registered anew, so the watched one
                // builds from the earlier one and not from itself.
                var drawing = Resources.Load<Template>(TerrainTemplateLoader.GO_FILE_LOCATION + path)!;
                Resources.Register(TerrainTemplateLoader.GO_FILE_LOCATION + path, () => Watched(drawing, builds));
            }
            var customers = CustomerManager.Instance;
            customers.m_customerPrefabs =
            [
                .. customers.m_customerPrefabs.Select(entry =>
                    entry with
                    {
                        customerObject = Watched(entry.customerObject, builds),
                    }
                ),
            ];
            long setOut = 0;
            // Each start overwrites the frame, so the last one counts, which is that of the level
            // after the one played.
            GameplayEvents.GameStarted += () => setOut = Time.Frame;

            game.PlayLevel();

            // The dough's drawing lends its sample for the dough's shape, the icing's stands in the tin, and the customer.
            Assert.Equal(3, builds.Count);
            Assert.All(builds, build => Assert.True(build.Frame < setOut, $"built in frame {build.Frame}"));
            var instances = builds.Select(build => build.Instance).ToList();
            Assert.Contains(Scene.FindAll<Customer>().Single().Owner, instances);
            Assert.Contains(TrayLoader.Instance.GetCurrentTray()!.FindInTree<TerrainTemplate>()!.Owner, instances);
        });

    static Template Watched(Template template, List<(SceneObject, long)> builds) =>
        new(() =>
        {
            var instance = template.Build();
            builds.Add((instance, Time.Frame));
            return instance;
        });
}
