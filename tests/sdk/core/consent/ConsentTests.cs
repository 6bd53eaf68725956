using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLGDPR.GDPR;
using VLGDPR.UI;
using VLServer.Requests;

namespace Frostivo.Tests.Sdk.Core.Consent;

public class ConsentTests
{
    const string VERSION = "1";

    static Launch InGermany => new() { Device = new() { Country = "de" } };
    static bool IsAsking => Scene.Find<PopUpGDPR>() is not null;

    [Fact]
    public void OutsideTheRegionTrackingIsAllowedWithoutAsking() =>
        Fresh.Run(static () =>
        {
            var decisions = Decisions();
            List<bool> echoes = [];
            GDPREvents.DelayedGDPRCanTrackEvent += echoes.Add;
            using var game = Game.Start();
            game.RunFor(1.9);
            Assert.Empty(echoes);

            game.RunToMainScene();
            game.RunFor(5);

            Assert.False(IsAsking || Hubrix.GDPR.DoesGDPRApply());
            Assert.Equal([true], decisions.Distinct());
            Assert.Equal(decisions, echoes);
            Assert.True(game.HasLogged("Usage analytics: on"));
        });

    [Theory]
    [InlineData("de", "11111111-2222-3333-4444-555555555555", true)]
    [InlineData("de", "00000000-0000-0000-0000-000000000000", false)]
    [InlineData(null, "11111111-2222-3333-4444-555555555555", true)]
    public void InsideOrInAnUnknownRegionItTakesBothTheAgreementAndTheDevicesPermission(
        string? country,
        string advertisingId,
        bool canTrack
    ) =>
        Fresh.Run(
            country,
            advertisingId,
            canTrack,
            static (country, advertisingId, canTrack) =>
            {
                var decisions = Decisions();
                using var game = Game.Start(
                    new()
                    {
                        Device = new() { Country = country, AdvertisingId = advertisingId },
                    }
                );
                var uploads = Uploads(game);
                game.RunToPopUp<PopUpGDPR>();
                Assert.False(game.CanPress("Agree"));
                game.Press("Link");
                Assert.EndsWith("/privacy", Assert.Single(game.OpenedLinks).AbsolutePath);
                Assert.Equal([false], decisions.Distinct());

                game.Press("Tick");
                game.Press("Agree");
                Assert.True(game.Shows("withdraw your consent"));
                Assert.False(game.CanPress("NoThanks") || game.CanPress("Link"));
                game.Press("Okay");
                game.RunUntil(() => !IsAsking && uploads.Contains(GDPRManager.CONSENTED));

                Assert.Equal(canTrack, decisions[^1]);
                Assert.True(Hubrix.GDPR.HasGivenConsent());
            }
        );

    [Fact]
    public void ARefusalOutlivesACrashAndHoldsUntilTheTextChanges()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(InGermany with { DataFolder = path });
                game.RunToPopUp<PopUpGDPR>();
                game.Press("NoThanks");
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                var decisions = Decisions();
                using var game = Game.Start(InGermany with { DataFolder = path });
                game.RunToMainScene();

                Assert.True(Hubrix.GDPR.HasAnsweredGDPR());
                Assert.False(IsAsking || Hubrix.GDPR.HasGivenConsent());
                Assert.Equal([false], decisions.Distinct());
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(
                    InGermany with
                    {
                        DataFolder = path,
                        EditBootstrap = bootstrap => bootstrap.m_gdprInterface!.m_gdprData!.version = "2",
                    }
                );
                game.RunToMainScene();

                Assert.True(IsAsking);
            }
        );
    }

    [Theory]
    [InlineData("""{"gdpr": {"sessionsRequired": 2}}""", true)]
    [InlineData("""{"idfaSettings": {"enabled": true, "delayGDPRshow": true, "showOnBoot": false}}""", true)]
    [InlineData("""{"gdpr": {"bootsRequired": 2}}""", false)]
    [InlineData("""{"gdpr": {"enabled": false}}""", false)]
    public void SettingsPutTheQuestionOff(string settings, bool asksOnResume) =>
        Fresh.Run(
            settings,
            asksOnResume,
            static (settings, asksOnResume) =>
            {
                using var game = Game.Start(InGermany with { Settings = settings });
                game.RunToMainScene();
                Assert.False(IsAsking);

                for (var i = 0; i < 2; i++)
                {
                    game.Pause();
                    game.Resume();
                }

                Assert.Equal(asksOnResume ? 1 : 0, Scene.FindAll<PopUpGDPR>().Count);
            }
        );

    [Theory]
    [InlineData("refused", -60_000, "keeps and uploads")]
    [InlineData("refused", 60_000, "keeps")]
    [InlineData("consented", -60_000, "keeps")]
    [InlineData("admin_revoked", -60_000, "loses")]
    public void AnAgreementIsWeighedAgainstTheBackendsHistory(string status, int offset, string outcome) =>
        Fresh.Run(
            status,
            offset,
            outcome,
            static (status, offset, outcome) =>
            {
                var decisions = Decisions();
                using var game = Game.Start(InGermany);
                game.RunToPopUp<PopUpGDPR>();
                var entry = new GDPRConsentRecord.Element
                {
                    consentID = VERSION,
                    status = status,
                    deviceTime = Time.UtcNow.ToUnixTimeMilliseconds() + offset,
                };
                game.Press("Tick");
                game.Press("Agree");
                game.Press("Okay");
                game.RunFor(5);
                var uploads = Uploads(game);

                Hubrix.GDPR.SetConsentRecord(new GDPRConsentRecord { consents = [null, entry] });
                game.RunFor(5);

                Assert.Equal(outcome.EndsWith("uploads") ? [GDPRManager.CONSENTED] : [], uploads);
                Assert.Equal(outcome.StartsWith("keeps"), Hubrix.GDPR.HasGivenConsent());
                Assert.Equal(outcome.StartsWith("keeps"), decisions[^1]);
                Assert.True(Hubrix.GDPR.HasAnsweredGDPR());
            }
        );

    static List<bool> Decisions()
    {
        List<bool> decisions = [];
        GDPREvents.GDPRCanTrackEvent += decisions.Add;
        return decisions;
    }

    /// <summary>The statuses that reach the backend for the consent text from now on.</summary>
    static List<string?> Uploads(Game game)
    {
        List<string?> statuses = [];
        game.Backend.Received += query =>
        {
            if (
                BackendRequest.PathOf(query) is ["gdpr", "consent"]
                && new BackendRequest(query).Args["consent_list"]?[0] is { } decision
                && (string?)decision["consent_id"] == VERSION
            )
                statuses.Add((string?)decision["status"]);
        };
        return statuses;
    }
}
