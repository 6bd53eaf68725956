/*
 * Copies what the attribute and the reflected method say about a self-test into read-only fields,
 * beside two flags that start as false. VLUnitTestNodeManager sorts by these fields, passes
 * m_callback to the method, waits for m_onFinishedCallback and writes m_outputCallback as the
 * result.
 */
using System.Reflection;

namespace VLCore.UnitTest;

/// <summary>One discovered self-test.</summary>
public sealed class VLUnitTestNodeInfo(MethodInfo method, VLUnitTestAttribute attribute)
{
    public readonly int m_priotity = attribute.Priority;
    public readonly string m_groupName = attribute.GroupName;
    public readonly string m_testName = attribute.TestName;
    public readonly UnitTestType m_unitTestType = attribute.TestType;
    public readonly string? m_className = method.DeclaringType?.FullName;
    public readonly string m_methodName = method.Name;
    public readonly MethodInfo m_methodInfo = method;
    /// <summary>
    /// Belongs to this test alone and drops reports until its Initialise has been given a delegate.
    /// </summary>
    public readonly VLUnitTestCallback m_callback = new();

    /// <summary>Whether the test passed; its host sets it.</summary>
    public bool m_outputCallback;

    /// <summary>Whether the test has ended; its host sets it.</summary>
    public bool m_onFinishedCallback;

    /// <summary>
    /// Uses the first attribute of the type; without one the result is the default of TValue, which
    /// is 0 for an int rather than null.
    /// </summary>
    public TValue? GetMethodAttributeValue<TAttribute, TValue>(Func<TAttribute, TValue> valueSelector)
        where TAttribute : Attribute =>
        m_methodInfo.GetCustomAttributes<TAttribute>(inherit: true).Select(valueSelector).FirstOrDefault();
}
