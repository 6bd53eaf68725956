using System.Text;

namespace Frostivo.Services.Backend;

/// <summary>A way for the local backend to let its client down.</summary>
public sealed class Misbehaviour
{
    readonly Func<Func<HttpAnswer>, CancellationToken, Task<HttpAnswer>> m_answer;

    Misbehaviour(Func<Func<HttpAnswer>, CancellationToken, Task<HttpAnswer>> answer) => m_answer = answer;

    Misbehaviour(Func<Func<HttpAnswer>, HttpAnswer> answer) =>
        m_answer = (handle, _) => Task.FromResult(answer(handle));

    /// <summary>Never answers.</summary>
    public static Misbehaviour Stall { get; } =
        new(
            static async (_, cancellation) =>
            {
                await Task.Delay(Timeout.Infinite, cancellation).ConfigureAwait(false);
                return Dropped;
            }
        );

    /// <summary>Drops the connection before doing what was asked.</summary>
    public static Misbehaviour Drop { get; } = new(static _ => Dropped);

    /// <summary>Does what was asked, and then drops the connection.</summary>
    public static Misbehaviour LoseAnswer { get; } =
        new(static handle =>
        {
            handle();
            return Dropped;
        });

    /// <summary>Does what was asked, and sends half of the answer.</summary>
    public static Misbehaviour CutShort { get; } =
        new(static handle =>
        {
            var whole = handle();
            return whole with { Body = whole.Body[..(whole.Body.Length / 2)] };
        });

    static HttpAnswer Dropped => HttpAnswer.Failure("The connection was dropped");

    /// <summary>Answers with an error object of that status.</summary>
    public static Misbehaviour Status(int status) => new(_ => Envelope.Error(status, $"Status {status}"));

    public static Misbehaviour Garbage(string text = "<html>\0not JSON", int status = 200) =>
        new(_ => new HttpAnswer(status, Encoding.UTF8.GetBytes(text)));

    internal Task<HttpAnswer> Answer(Func<HttpAnswer> handle, CancellationToken cancellation) =>
        m_answer(handle, cancellation);
}
