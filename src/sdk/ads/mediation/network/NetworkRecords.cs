using System.Text.Json;

namespace VLAds.Network;

/// <summary>What an ad network tells of one advert; the revenue is in US dollars.</summary>
public sealed record NetworkAdInfo(
    string? AdUnit,
    string? AuctionId,
    double? Revenue,
    string? Country,
    string? Precision,
    string? AdNetwork
)
{
    /// <summary>Null when the text is no such record.</summary>
    public static NetworkAdInfo? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<NetworkAdInfo>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}

/// <summary>An advert that has counted, with its <see cref="NetworkAdInfo"/> as JSON.</summary>
public sealed record AdImpressionReport(string AdUnit, string Json);

/// <summary>Why an ad network could not load or show an advert.</summary>
public sealed record AdNetworkError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
