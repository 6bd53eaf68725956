/*
 * Checks small helpers: hashing, version comparison, time, coroutines, lists, random picks,
 * colours, money, powers and a moving value. Tests that need a clock, frames, a random source or a
 * log run inside Fresh.Run and create a HeadlessHost before they call the helper, while tests of
 * plain functions call it directly. Frame-based tests move on by host.Step. Tests of chance either
 * draw many times and compare the set of outcomes, or replace Host.Current.Random to force the
 * ends of a range.
 */
using System.Globalization;
using Frostivo.Engine.Headless;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Utils;

public class UtilityTests
{
    [Fact]
    public void DigestsMatchThePublishedVectors()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Encryption.CalculateMD5Hash("abc"));
        // The hash takes a character outside ASCII as a question mark, so both texts give one
        // digest. Hashing UTF-8 bytes instead would change the digest of such text.
        Assert.Equal(Encryption.CalculateMD5Hash("caf?"), Encryption.CalculateMD5Hash("café"));
        Assert.Equal(
            "W9zBRr9gdU5qBCQmCJV1x1oAPwidJzmDnexYuWTsOEM=",
            Crypto.GetHMAC("Jefe", "what do ya want for nothing?")
        );
    }

    /// <summary>
    /// Parts compare as numbers: 5 is below 10, though as text "1.5.9" sorts after "1.10.0". A
    /// missing part ranks below a present one, equal versions do not precede each other, and text
    /// that is no version ranks below "0.1".
    /// </summary>
    [Theory]
    [InlineData("1.5.9", "1.10.0", true)]
    [InlineData("1.10.0", "1.5.9", false)]
    [InlineData("1.2", "1.2", false)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.2.9", "1.2", false)]
    [InlineData("junk", "0.1", true)]
    public void VersionsCompareAsNumbers(string version, string other, bool precedes) =>
        Assert.Equal(precedes, Application.PrecedesVersion(version, other));

    [Fact]
    public void TimeStampsFollowTheHostsCalendar() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            // The odd 999 milliseconds and the half-hour zone show which way each result is cut.
            // The seconds stay at 172801, and an offset of -3.5 becomes -3, not -4. In UTC this is
            // a Saturday, in the zone still Friday, so Sunday for one day ahead shows that
            // weekdays follow UTC.
            host.Clock.UtcNow = new DateTimeOffset(1970, 1, 3, 0, 0, 1, 999, TimeSpan.Zero);
            host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-3.5), null, null);

            Assert.Equal(2 * 86400 + 1, TimeUtils.GetEpochTimeSeconds());
            Assert.Equal(-3, TimeUtils.GetUTCOffsetHours());
            Assert.Equal(DayOfWeek.Sunday, TimeUtils.GetDayOfTheWeek(1));
            // Dates before 1970 give 0, not a negative time, and the far end is held at year 9999,
            // where DateTime ends.
            Assert.Equal(0, TimeUtils.GetTimeMills(1969, 1, 1));
            Assert.Equal(
                "1.02.23",
                TimeUtils.GetDateStringAsNumberFormatFromEpochTime(TimeUtils.GetTimeMills(2023, 2, 1))
            );
            Assert.Equal(2, TimeUtils.ConvertDateTimeToEpochTime(DateTime.UnixEpoch.AddMicroseconds(2500)));
            Assert.Equal(9999, TimeUtils.GetDateTimeFromEpochTime(long.MaxValue).Year);
        });

    [Fact]
    public void AThreadedTaskThatThrowsStillEndsItsWait() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var wait = new WaitForThreadedTask(() => throw new TimeoutException());
            var routine = CoroutineHelper.Instance.Run([wait]);

            // The task's exception comes out of a frame step, wrapped in an
            // InvalidOperationException. The second step must still be possible, and by its end
            // the routine has finished instead of waiting for ever.
            var fault = Assert.Throws<InvalidOperationException>(() => host.Step());
            host.Step();

            Assert.IsType<TimeoutException>(fault.InnerException);
            Assert.True(routine.IsFinished);
            Assert.False(wait.isRunning || wait.keepWaiting);
        });

    [Fact]
    public void AFrameCountedWaitCallsBackAfterThatManyFrameEnds() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> calls = [];

            CoroutineHelper.Instance.Run(CoreUtils.WaitForFramesAndDo(0, () => calls.Add("none")));
            CoroutineHelper.Instance.Run(CoreUtils.WaitForFramesAndDo(2, () => calls.Add("two")));
            // A count of zero calls back inside Run, before any frame has been stepped.
            Assert.Equal(["none"], calls);

            host.Step();
            Assert.Equal(["none"], calls);
            host.Step();
            Assert.Equal(["none", "two"], calls);
        });

    [Fact]
    public void TheVersionIsCutOrPaddedToTheDepthAsked()
    {
        // Without an argument the version has four parts. A depth of 0 still gives the first part,
        // and a depth of 6 adds two zeros.
        var parts = Application.GetApplicationVersion().Split('.');

        Assert.Equal(4, parts.Length);
        Assert.Equal(parts[0], Application.GetApplicationVersion(0));
        Assert.Equal($"{parts[0]}.{parts[1]}", Application.GetApplicationVersion(2));
        Assert.Equal(string.Join('.', [.. parts, "0", "0"]), Application.GetApplicationVersion(6));
    }

    [Fact]
    public void ListEditsStayInsideTheList()
    {
        List<int> list = [1, 2, 1, 3, 1];

        // Pop takes from the front, not the back, and gives the default value on an empty list.
        // The checks below work on the four items it leaves.
        Assert.Equal(1, list.Pop());
        Assert.Equal([2, 1, 3, 1], list);
        // The end index is exclusive: 1 to 3 takes the items at 1 and 2.
        Assert.Equal([1, 3], list.Split(1, 3));
        Assert.Equal([0, 2, 3], new[] { -1, 2, 9 }.Select(list.ClampIndex));
        Assert.Equal([2, 0], new[] { 2, 4 }.Select(list.WrapIndex));

        list.RemoveDuplicates();
        Assert.Equal([2, 1, 3], list);
        // This fill changes indexes 1 and 2, and the next one only index 0. Neither 3 nor -1 is an
        // index of the three-item list, yet neither call throws.
        list.Fill(7, 1, 3);
        Assert.Equal([2, 7, 7], list);
        list.Fill(8, -1, 0);
        Assert.Equal([8, 7, 7], list);
        Assert.Equal(default, new List<int>().Pop());
    }

    [Fact]
    public void RandomPicksReachAllThatIsAllowedAndNothingElse() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            string[] list = ["a", "b", "c"];

            Assert.Equal("abc", Outcomes(list.GetRandom));
            // The number is an index, so "b" is left out. The overload with a predicate, further
            // down, picks the items for which it is true.
            Assert.Equal("ac", Outcomes(() => list.GetRandomExcluding(1)));
            Assert.Equal("b", Outcomes(() => list.GetRandomExcluding(["a", "c"])));
            Assert.Equal("", Outcomes(() => list.GetRandomExcluding(list)));
            var many = Enumerable.Range(0, 60).ToList();
            // One draw must find the single item left of sixty, which picking at random and
            // retrying a few times would often miss.
            Assert.Equal(59, many.GetRandomExcluding(many[..59]));
            Assert.Equal("bc", Outcomes(() => list.GetRandomExcluding(item => item != "a")));
            Assert.Equal("bc", Outcomes(() => list.GetRandomWithWeights([0, 1, 2])));
            Assert.Equal("abcacbbacbcacabcba", Outcomes(Shuffled));

            string Shuffled()
            {
                var copy = list.ToList();
                copy.Shuffle();
                return string.Concat(copy);
            }

            // Draws 200 times and joins the distinct results in order, so a missing or a forbidden
            // outcome both show. A null draw adds nothing to the text. For the shuffle, the
            // expected text is all six orders of three letters.
            static string Outcomes(Func<string?> draw) =>
                string.Concat(Enumerable.Range(0, 200).Select(_ => draw()).Distinct().Order());
        });

    [Fact]
    public void FloatDrawsReachBothEndsOfTheirRange() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var box = new Bounds(new(-1, 0, 1), new(1, 2, 3));
            // Added up in double, these come to more than their running sum in float ever reaches.
            string[] items = ["a", "b", "c", "d"];
            float[] weights = [0.82302845f, 0.88646954f, 0.5563023f, 0.716734f];
            // The vendor id carries an MD5 of this time followed by the draw, "1" or "0". The time
            // is read once, so both checks need the clock to stand still.
            var time = TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture);

            Host.Current.Random = new Extreme(isTop: true);
            Assert.Equal(
                (1, box.Max, "d"),
                (Rng.Range(0f, 1f), box.RandomPointInBounds(), items.GetRandomWithWeights(weights))
            );
            Assert.Equal(Encryption.CalculateMD5Hash(time + "1"), VendorID.GetRandomVendorID().Split(':')[1]);
            Host.Current.Random = new Extreme(isTop: false);
            Assert.Equal(
                (0, box.Min, "a"),
                (Rng.Range(0f, 1f), box.RandomPointInBounds(), items.GetRandomWithWeights(weights))
            );
            Assert.Equal(Encryption.CalculateMD5Hash(time + "0"), VendorID.GetRandomVendorID().Split(':')[1]);
        });

    [Fact]
    public void ColoursAndMoneyConvertFromAndToText() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            // Separators can depend on the current culture, so it is pinned before money is
            // formatted.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

            Assert.Equal(Colour.Hex(0x3366CC), ColourHelper.GetColourFromHex("3366cc"));
            // With four digits each one is doubled and the last is alpha: 3 becomes 33 hex, and 51
            // / 255 is 0.2.
            Assert.Equal(Colour.Hex(0x3366CC, 0.2f), ColourHelper.GetColourFromHex("#36C3"));
            Assert.Equal(new Colour(1, 0, 0), ColourHelper.GetColourFromHex("icing"));
            Assert.True(host.HasLogged("#icing Is an invalid hex string"));
            Assert.Equal("$1,234,567 $1", $"{MoneyHelper.Format(1234567L)} {MoneyHelper.Format(0.6f)}");
        });

    /// <summary>
    /// Overflow wraps without an exception: 2 to the 63rd is already the lowest long, and doubling
    /// it once more leaves 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1)]
    [InlineData(-3, 5, -243)]
    [InlineData(2, 64, 0)]
    public void WholePowersWrapAround(long number, ulong exponent, long expected) =>
        Assert.Equal(expected, MathHelper.LongPower(number, exponent));

    [Theory]
    [InlineData(300)]
    [InlineData(20)]
    [InlineData(-100)]
    public void AMoverRedirectedOnItsWayComesToRestAtTheNewDestination(float destination)
    {
        // 400 steps of 0.0005 make 0.2, which leaves the mover under way when it is redirected.
        // The 5000 steps after that make 2.5 for it to settle, and the last big step must not
        // throw it off.
        const float STEP = 0.0005f;
        var mover = new AGInterpolator();
        mover.MoveTo(100);
        for (var i = 0; i < 400; i++)
            mover.Update(STEP);

        mover.MoveTo(destination);
        for (var i = 0; i < 5000; i++)
            mover.Update(STEP);

        Assert.Equal(destination, mover.Update(1), tolerance: 1f);
    }
}
