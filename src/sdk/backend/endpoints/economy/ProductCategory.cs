namespace VLServer.Requests;

/// <summary>A kind of product.</summary>
public sealed class ProductCategory : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("code")]
    public string? code;
}
