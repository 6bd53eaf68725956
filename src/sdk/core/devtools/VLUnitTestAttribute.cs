namespace VLCore.UnitTest;

/// <summary>Whether a self-test needs the running game.</summary>
public enum UnitTestType
{
    EDIT_MODE,
    PLAY_MODE,
}

/// <summary>Marks a public static method that takes a <see cref="VLUnitTestCallback"/> as a self-test.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VLUnitTestAttribute(UnitTestType testType, string groupName, string testName, int priority)
    : Attribute
{
    public UnitTestType TestType { get; } = testType;
    public string GroupName { get; } = groupName;
    public string TestName { get; } = testName;
    public int Priority { get; } = priority;
    public bool Output { get; set; }
}
