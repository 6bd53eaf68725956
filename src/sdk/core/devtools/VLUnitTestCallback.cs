using System.Runtime.CompilerServices;

namespace VLCore.UnitTest;

/// <summary>How a self-test reports its outcome to the tool that hosts it.</summary>
public sealed class VLUnitTestCallback
{
    IDelegate? m_delegate;

    /// <summary>Hears the outcome, and the place in the test that reported it.</summary>
    public interface IDelegate
    {
        void OnSuccess(string callerName, string callerPath, int callerLineNumber);
        void OnFailure(string callerName, string callerPath, int callerLineNumber);
    }

    public void Initialise(IDelegate del) => m_delegate = del;

    public void Success(
        [CallerMemberName] string callerName = "",
        [CallerFilePath] string callerPath = "",
        [CallerLineNumber] int callerLineNumber = 0
    ) => m_delegate?.OnSuccess(callerName, callerPath, callerLineNumber);

    public void Failed(
        [CallerMemberName] string callerName = "",
        [CallerFilePath] string callerPath = "",
        [CallerLineNumber] int callerLineNumber = 0
    ) => m_delegate?.OnFailure(callerName, callerPath, callerLineNumber);
}
