namespace Frostivo.Engine;

/// <summary>Everything that the machine gives the game: a clock, folders, a log, and a port for each device service.</summary>
public sealed class Host
{
    static Host? s_current;
    readonly Dictionary<Type, object> m_ports = [];

    public static Host Current
    {
        get => s_current ?? throw new InvalidOperationException("No host has been started.");
        set => s_current = value;
    }

    public required IClock Clock { get; init; }
    public required Random Random { get; set; }

    /// <summary>The existing folder that holds everything the game stores.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The current host's implementation of a port.</summary>
    public static T Port<T>()
        where T : class =>
        OptionalPort<T>() ?? throw new InvalidOperationException($"The host has no {typeof(T).Name}.");

    /// <summary>The current host's implementation of a port that not every machine has.</summary>
    public static T? OptionalPort<T>()
        where T : class => (T?)Current.m_ports.GetValueOrDefault(typeof(T));

    /// <summary>Plugs in the implementation of port <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Provide<T>(T port)
        where T : class => m_ports[typeof(T)] = port;
}
