using VLCore;
using VLCore.Utils;

namespace VLServer.ClientAB;

/// <summary>Draws this installation's group for each client-side A/B test, once.</summary>
public sealed class ClientABTestSystem
{
    const string GROUP_KEY = "AB_TEST_GROUP";

    ClientABTestScriptable? m_clientAB;

    public void Initialise(ServerInterface? serverInterface) => m_clientAB = serverInterface?.GetClientAB();

    /// <summary>Draws the missing groups, and returns their letters by test id; null when none was drawn.</summary>
    public Table? AssignGroups()
    {
        Table letters = [];
        foreach (var test in m_clientAB?.clientABTests ?? [])
        {
            var isDue = test.assignPlayers && test.quentorID != "" && GetGroupIDFromTestID(test.quentorID) is null;
            if (isDue && SelectGroupForTest(test, out var letter) is { } clientID)
            {
                Hubrix.Core.SetString(GROUP_KEY, clientID, test.quentorID);
                letters[test.quentorID] = letter;
            }
        }
        return letters.Count > 0 ? letters : null;
    }

    /// <summary>Returns the client id of a group drawn by weight; the backend knows it by its letter, from "A" on.</summary>
    public string? SelectGroupForTest(ClientABTest test, out string? letter)
    {
        var drawn = Rng.Range(0, test.groups.Aggregate(0f, (sum, group) => sum + group.weight));
        var runningSum = 0f;
        foreach (var (index, group) in test.groups.Index())
        {
            runningSum += group.weight;
            if (drawn <= runningSum)
            {
                letter = ((char)('A' + index)).ToString();
                return group.clientID;
            }
        }
        return letter = null;
    }

    public string? GetGroupIDFromTestID(string? testID) =>
        string.IsNullOrEmpty(testID) ? null : Hubrix.Core.GetString(GROUP_KEY, null, testID);
}
