using VLGameplay;

namespace Frostivo.Content;

/// <summary>The balance in the top left corner, and the coins that fly to it.</summary>
public static class CoinPurse
{
    /// <summary>Above a pop-up's dim, so that the pay is seen to arrive.</summary>
    const int ORDER = 2;

    const int COINS = 12;
    const float GAP = 0.035f;
    const float FLIGHT = 0.55f;

    static readonly Vector2 s_centre = new(112, -44);
    static readonly Vector2 s_coin = s_centre - new Vector2(65, 0);

    public static SceneObject Build()
    {
        var counter = Ui.Counter("Coins", Icons.Coin).Pin(Align.TopLeft, s_centre.X, s_centre.Y).Sorted(null, ORDER);
        return counter.With(
            new CoinWidget
            {
                m_currentMoney = counter.Label(),
                m_localised = true,
                m_valueInterpSpeed = 12,
            }
        );
    }

    /// <summary>Bursts coins from a part of the UI; they outlive it, since its pop-up may be closing.</summary>
    public static void Fly(SceneObject from)
    {
        var canvas = VLCore.Hubrix.Core.GetCanvas()!;
        var start = canvas.Owner.PointToLocal(from.Position);
        var end = new Vector3(canvas.Size * new Vector2(-0.5f, 0.5f) + s_coin, 0);
        var flock = Ui.Screen("Flying coins").Sorted(null, ORDER + 1);
        var flight = new Clip("Flight").AtEnd(flock.Destroy);
        for (var i = 0; i < COINS; i++)
        {
            var (x, y) = MathF.SinCos(i * 2.4f);
            var swerve = start + new Vector3(x, y, 0) * Rng.Range(50f, 120f);
            var coin = Ui.Picture(Icons.Coin, 50);
            flock.With(coin);
            flight
                .Position(
                    coin,
                    Keys.From(start).To(swerve, 0.2f, Ease.Out).Hold(i * GAP).To(end, FLIGHT - 0.2f, Ease.In)
                )
                .Scale(coin, Keys.From(0.2f).To(1, 0.2f, Ease.Overshoot).Hold(i * GAP + FLIGHT - 0.2f).To(0, 0.08f));
        }
        flock.With(new Animator(flight) { UsesUnscaledTime = true }).Spawn(canvas.Owner);
        Velora.PlayOneShotSFX(Sounds.List.PrizeBoxCoins, 0.7f);
    }
}
