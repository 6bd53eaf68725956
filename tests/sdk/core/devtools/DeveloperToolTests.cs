/*
 * Checks two developer aids: the text that Debugger makes of a decoded server object, and the
 * runner for methods marked VLUnitTest. The runner picks up the marked methods of SelfTests, each
 * of which reports to its callback, and HostingTool collects the reports as the callbacks'
 * delegate. The callbacks must be given the tool before the run starts.
 */
using Frostivo.Engine.Headless;
using VLCore.Debugging;
using VLCore.UnitTest;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Devtools;

public class DeveloperToolTests
{
    [Fact]
    public void AServerObjectPrintsAsIndentedLines()
    {
        var table = (Table)JSON.JsonDecode("""{"name":"tart", "size":{"cm":20}, "tops":[1, null], "note":null}""")!;

        Assert.Equal(
            "\n{\n\t\"name\" : \"tart\",\n\t\"size\" : \n\t{\n\t\t\"cm\" : 20\n\t},"
                + "\n\t\"tops\": [\n\t\t1,\n\t\t null,\n\t],\n\t\"note\" : null\n}",
            Debugger.ServerObjectAsString(table)
        );
        // Depths 0, 1, 2 and 3 give 0, 1, 3 and 7 tabs, so the indent doubles and adds one at each
        // depth.
        Assert.Equal(["", "\t", "\t\t\t", "\t\t\t\t\t\t\t"], new[] { 0, 1, 2, 3 }.Select(Debugger.GetTabs));
        Assert.Equal(Debugger.WHITE, Debugger.GetColour((Debugger.Colour)9));
    }

    [Fact]
    public void SelfTestsRunInOrderEachWaitingForItsHost() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var manager = new VLUnitTestNodeManager();
            var tool = new HostingTool();
            var tests = manager.NodeInfoGroupEDIT!.Values.SelectMany(group => group).ToList();
            tests.ForEach(test => test.m_callback.Initialise(tool));

            var run = CoroutineHelper.Instance.Run(manager.RunAllMethodsEdit());
            host.Step(5);
            // Five steps pass with one report, since the runner waits for m_onFinishedCallback
            // before it goes on.
            Assert.Equal(["Kneads passed"], tool.Reports);

            tests.ForEach(test => test.m_onFinishedCallback = true);
            host.RunUntil(() => run.IsFinished);
            // Dough runs before Oven in spite of its 9, so the number orders tests only within
            // their group.
            Assert.Equal(["Kneads passed", "Heats passed", "Cools failed"], tool.Reports);
            // No method is marked for play mode, and the group is then null, not empty.
            Assert.Null(manager.NodeInfoGroupPLAY);
        });

    /// <summary>
    /// The methods stand in the reverse of the expected order, so a runner that kept source order
    /// would fail.
    /// </summary>
    static class SelfTests
    {
        [VLUnitTest(UnitTestType.EDIT_MODE, "Oven", "cools", 2)]
        public static void Cools(VLUnitTestCallback callback) => callback.Failed();

        [VLUnitTest(UnitTestType.EDIT_MODE, "Oven", "heats", 1)]
        public static void Heats(VLUnitTestCallback callback) => callback.Success();

        [VLUnitTest(UnitTestType.EDIT_MODE, "Dough", "kneads", 9)]
        public static void Kneads(VLUnitTestCallback callback) => callback.Success();
    }

    sealed class HostingTool : VLUnitTestCallback.IDelegate
    {
        public List<string> Reports { get; } = [];

        public void OnSuccess(string callerName, string callerPath, int line) => Reports.Add($"{callerName} passed");

        public void OnFailure(string callerName, string callerPath, int line) => Reports.Add($"{callerName} failed");
    }
}
