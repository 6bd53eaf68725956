using System.Reflection;
using System.Runtime.Loader;
using VLCore.Utils;
using TestGroups = System.Collections.Generic.Dictionary<
    string,
    System.Collections.Generic.List<VLCore.UnitTest.VLUnitTestNodeInfo>
>;

namespace VLCore.UnitTest;

/// <summary>Finds the self-tests of the loaded assemblies, runs them and writes their results.</summary>
public sealed class VLUnitTestNodeManager
{
    readonly TestGroups? m_nodeInfoGroupEDIT;
    readonly TestGroups? m_nodeInfoGroupPLAY;

    public VLUnitTestNodeManager()
    {
        var tests = Discover().ToLookup(test => test.m_unitTestType);
        m_nodeInfoGroupEDIT = Group(tests[UnitTestType.EDIT_MODE]);
        m_nodeInfoGroupPLAY = Group(tests[UnitTestType.PLAY_MODE]);
    }

    /// <summary>The edit-mode tests by group, or null when there are none.</summary>
    public TestGroups? NodeInfoGroupEDIT => m_nodeInfoGroupEDIT;

    /// <summary>The play-mode tests by group, or null when there are none.</summary>
    public TestGroups? NodeInfoGroupPLAY => m_nodeInfoGroupPLAY;

    public static void SaveToJson(TestGroups? dictionaryNodeInfo, string modeType)
    {
        var results = InOrder(dictionaryNodeInfo)
            .Select(test => new VeloraUnitTestInfo
            {
                GroupName = test.m_groupName,
                TestName = test.m_testName,
                Priority = test.m_priotity,
                Result = test.m_outputCallback,
            })
            .ToList();
        if (results.Count == 0)
            return;
        var json = FieldJson.ToJson(new NodeList { UnitTestInfo = results }, indented: true);
        FileUtils.CreateWriteTextFile(Path.Combine("VLTools", "tmp"), $"VeloraUnitTestResults_{modeType}.json", json);
    }

    /// <summary>Starts each test when its host has marked the one before as finished.</summary>
    public IEnumerable<Wait> RunAllMethodsEdit()
    {
        foreach (var test in InOrder(NodeInfoGroupEDIT))
        {
            test.m_methodInfo.Invoke(null, [test.m_callback]);
            yield return Wait.Until(() => test.m_onFinishedCallback);
        }
    }

    /// <summary>Does nothing: play-mode tests are started by their host.</summary>
    public void InvokeAllTestMethods() { }

    static IEnumerable<VLUnitTestNodeInfo> Discover()
    {
        var sdk = typeof(VLUnitTestAttribute).Assembly;
        // Only an assembly that refers to the SDK can carry its attribute.
        return from assembly in AssemblyLoadContext.GetLoadContext(sdk)!.Assemblies.ToList()
            where assembly == sdk || assembly.GetReferencedAssemblies().Any(name => name.FullName == sdk.FullName)
            from type in assembly.GetTypes()
            where type.IsClass
            from method in type.GetMethods()
            let attribute = method.GetCustomAttribute<VLUnitTestAttribute>()
            where attribute is not null
            select new VLUnitTestNodeInfo(method, attribute);
    }

    static TestGroups? Group(IEnumerable<VLUnitTestNodeInfo> tests)
    {
        var groups = tests
            .OrderBy(test => test.m_groupName, StringComparer.InvariantCulture)
            .ThenBy(test => test.m_priotity)
            .GroupBy(test => test.m_groupName)
            .ToDictionary(group => group.Key, group => group.ToList());
        return groups.Count > 0 ? groups : null;
    }

    static IEnumerable<VLUnitTestNodeInfo> InOrder(TestGroups? groups) =>
        groups?.Values.SelectMany(tests => tests) ?? [];

    /// <summary>One line of the results file.</summary>
    public sealed class VeloraUnitTestInfo
    {
        public required string GroupName;
        public required string TestName;
        public int Priority;
        public bool Result;
    }

    /// <summary>The results file.</summary>
    public sealed class NodeList
    {
        public required List<VeloraUnitTestInfo> UnitTestInfo;
    }
}
