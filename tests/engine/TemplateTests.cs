/*
 * Numbers each build by its name, to show which calls use the instance built ahead and which build
 * a new one.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class TemplateTests
{
    [Fact]
    public void AnInstanceBuiltAheadIsHandedOutByTheNextBuildAloneAndNeverServesAsTheSample() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            var builds = 0;
            var template = new Template(() => new SceneObject($"{++builds}").With(new Probe("", diary)));

            template.BuildAhead();
            // The second call finds one waiting and builds nothing. No hooks run until
            // Instantiate.
            template.BuildAhead();
            Assert.Equal((1, ""), (builds, string.Join(' ', diary)));

            // The sample is a fresh build although "1" is still waiting for Instantiate.
            Assert.Equal("2", template.Sample.Name);
            var ahead = template.Instantiate();
            Assert.Equal(("1", "create enable"), (ahead.Name, string.Join(' ', diary)));
            Assert.Same(template, ahead.Template);
            Assert.Equal(["3", "4"], [template.Build().Name, template.Build().Name]);
        });
}
