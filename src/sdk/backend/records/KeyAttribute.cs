namespace VLServer.Requests;

/// <summary>Makes a field a row of its record's key table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeyAttribute(string serverKey) : Attribute
{
    public string ServerKey { get; } = serverKey;

    /// <summary>Whether the field is part of an upload.</summary>
    public bool Upload { get; set; }
}
