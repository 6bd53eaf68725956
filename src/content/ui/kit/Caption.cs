namespace Frostivo.Content;

/// <summary>What a label says: a string stands for a localisation key, and an empty one for text that code fills in.</summary>
public readonly record struct Caption(string Value, bool IsKey)
{
    public static implicit operator Caption(string key) => new(key, key.Length > 0);

    /// <summary>Text that is the same in every language.</summary>
    public static Caption Plain(string text) => new(text, false);
}
