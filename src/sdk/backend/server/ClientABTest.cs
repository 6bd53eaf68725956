namespace VLServer.ClientAB;

/// <summary>The A/B tests whose groups the game draws itself.</summary>
public sealed class ClientABTestScriptable
{
    public List<ClientABTest> clientABTests = [];
}

/// <summary>One A/B test and its weighted groups.</summary>
public sealed class ClientABTest
{
    public bool assignPlayers = true;

    /// <summary>The test's id on the backend.</summary>
    public string quentorID = "";

    public List<ClientABTestGroup> groups = [];
}

/// <summary>One group of an A/B test.</summary>
public sealed class ClientABTestGroup
{
    public required string clientID;
    public float weight;
}
