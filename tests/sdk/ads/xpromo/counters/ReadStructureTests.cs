/*
 * Puts the same counters under both advert sources, records clicks and impressions through the
 * setters, and compares the click rates that the current player data then holds.
 */
using VLCore.Utils;
using VLXPromo.LowLatencyCounters;

namespace Frostivo.Tests.Sdk.Ads.Xpromo.Counters;

public class ReadStructureTests
{
    // The house's rate stays as the service sent it until the house has an impression; the network's is recomputed.
    [Fact]
    public void AClickBeforeAnyImpressionKeepsTheServicesHouseRateOnly()
    {
        var counts = new LowLatencyClientReadStructure();
        var unit = new Table
        {
            ["impressions"] = "0",
            ["clicks"] = "0",
            ["ctr"] = "0.5",
        };
        // One table serves both formats and both sources, so rates can differ later only through
        // how the setters treat each source.
        var source = new Table { ["interstitial"] = unit, ["reward"] = unit };
        counts.SetPlayerReadDataStructure(
            new Table
            {
                ["player"] = new Table { ["xpromo"] = source, ["mediator"] = source },
            }
        );

        counts.SetXpromoClicks(rewarded: true);
        counts.SetMediatorClicks(rewarded: true);
        var player = counts.GetCurrentPlayerData()!;
        Assert.Equal((0.5f, 0f), (player.xpromo.reward.ctr, player.mediator.reward.ctr));

        // Two impressions against the one click give 1 / 2 = 0.5 for the reward format; the
        // interstitial, untouched, still has the 0.5 it was sent.
        counts.SetXpromoImpressions(rewarded: true);
        counts.SetXpromoImpressions(rewarded: true);
        Assert.Equal((0.5f, 0.5f), (player.xpromo.reward.ctr, player.xpromo.interstitial.ctr));
    }
}
