namespace HTTP;

/// <summary>The headers of a request or a response, under lower-case names.</summary>
public abstract class Message
{
    public readonly OrderedDictionary<string, List<string>> headers = [];

    public void AddHeader(string name, string value) => GetHeaders(name).Add(value.Trim());

    public void SetHeader(string name, string value)
    {
        GetHeaders(name).Clear();
        AddHeader(name, value);
    }

    /// <summary>One "name: value" line for each value.</summary>
    public List<string> GetHeaders() =>
        [.. headers.SelectMany(header => header.Value.Select(value => $"{header.Key}: {value}"))];

    public List<string> GetHeaders(string name)
    {
        name = name.Trim().ToLowerInvariant();
        headers.TryAdd(name, []);
        return headers[name];
    }
}
