namespace Frostivo.Tests.Sdk.Ads.Xpromo.Counters;

public class CountersManagerTests
{
    // Analytics begins the new session later in the same resume than the house adverts hear of it; the counters must
    // still be read again in that resume, and only for a new session.
    [Fact]
    public void TheCountersAreReadAgainInTheResumeThatBeginsANewSession() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            List<string> reads = [];
            game.Backend.Received += query =>
            {
                if (new Uri(query.Url).AbsolutePath.EndsWith("/read", StringComparison.Ordinal))
                    lock (reads)
                        reads.Add(query.Url);
            };
            game.RunFor(2);
            int Reads()
            {
                lock (reads)
                    return reads.Count;
            }

            game.Pause();
            game.Resume(TimeSpan.FromSeconds(30));
            game.RunFor(2);
            Assert.Equal(0, Reads());

            game.Pause();
            game.Resume(TimeSpan.FromMinutes(3));
            game.RunFor(2);
            Assert.Equal(1, Reads());
        });
}
