using Frostivo.Tests.Desktop;

namespace Frostivo.Tests.Playtest;

public sealed class ReplayTests
{
    // Each run is a process of its own: two games in one process fell alike where two processes didn't. The shop level's
    // pay shows the least change of timing, and the customer level before it adds a cut for one to start in.
    [Fact]
    public void ASeedReplaysTheSameLevelsToTheCoin()
    {
        ChildProcess Play() =>
            new(
                "dotnet",
                [
                    Path.Combine(AppContext.BaseDirectory, "Frostivo.Playtest.dll"),
                    "campaign",
                    "--from",
                    "3",
                    "--levels",
                    "2",
                ]
            );

        using var first = Play();
        using var second = Play();
        var (once, again) = (first.Finish(), second.Finish());
        Assert.Equal((0, ""), (once.ExitCode, once.Errors));
        Assert.Contains(" shop ", once.Output);
        Assert.Equal(once.Output, again.Output);
    }
}
