namespace Frostivo.Engine;

/// <summary>A named group of objects that cameras and physics queries can pick out.</summary>
public readonly record struct Layer
{
    const int LIMIT = 32;
    static readonly List<string> s_names = ["Default"];

    Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }

    /// <summary>The layer of that name, which exists from the first time that it is asked for.</summary>
    public static Layer Named(string name)
    {
        lock (s_names)
        {
            if (!s_names.Contains(name))
                s_names.Add(
                    s_names.Count < LIMIT ? name : throw new InvalidOperationException($"No room for layer '{name}'.")
                );
            return new Layer(s_names.IndexOf(name));
        }
    }

    public override string ToString()
    {
        lock (s_names)
            return s_names[Index];
    }
}
