/*
 * Shows the heat that its owner sets, and does so afresh in each late update. The same value fades
 * the glow, goes to the tray's material and, once high enough, lets out steam. The puffs are a
 * fixed set made with the component and used in turn, so nothing is created during the bake.
 */
namespace Frostivo.Content;

/// <summary>The heat of the bake: an orange glow round the tin, and steam above the cake.</summary>
public sealed class Oven : Component
{
    const int PUFFS = 14;
    const float PUFF_SECONDS = 1.5f;
    /// <summary>
    /// About 0.107 seconds, so that a puff's turn comes round again only after its 1.5 seconds are
    /// over.
    /// </summary>
    const float PUFF_INTERVAL = PUFF_SECONDS / PUFFS;

    static readonly Mesh s_puff = Shapes.Ball(1, sides: 12);

    readonly MeshRenderer m_glow = Haze("Glow", Shapes.Floor(150, 150), "oven_glow");
    readonly Puff[] m_puffs = [.. Enumerable.Range(0, PUFFS).Select(_ => new Puff(Haze("Steam", s_puff, "steam")))];
    int m_puffCount;
    float m_untilNextPuff;

    /// <summary>From cold at 0 to its hottest at 1.</summary>
    public float Heat { get; set; }

    public static Oven Build()
    {
        var oven = new Oven();
        new SceneObject("Oven")
            .With(oven)
            .With(oven.m_glow.Owner.At(0, 0.2f, 0))
            .With(oven.m_puffs.Select(p => p.Look.Owner));
        return oven;
    }

    protected override void OnLateUpdate()
    {
        m_glow.Owner.IsActive = Heat > 0;
        m_glow.Material!.Colour = Colour.White with { A = Heat };
        if (TrayLoader.Exist && GameManager.Instance.CurrentTray.IsAlive())
            GameManager.Instance.CurrentTray.Owner.Get<MeshRenderer>().Material?.Set("_Heat", Heat);

        // It runs on while the oven is cool, so the first puff comes as soon as the heat passes
        // the threshold. A slow frame still starts only one puff.
        m_untilNextPuff -= Time.Delta;
        if (Heat > 0.6f && m_untilNextPuff <= 0)
        {
            m_untilNextPuff = PUFF_INTERVAL;
            m_puffCount++;
            // The golden angle keeps one puff away from the last.
            var from = Shapes.Around(m_puffCount * 0.382f, 8 + 20 * Noise.Hash(m_puffCount), CakeSize.TOP + 9);
            m_puffs[m_puffCount % PUFFS].Start(from);
        }
        foreach (var puff in m_puffs)
            puff.Drift();
    }

    static MeshRenderer Haze(string name, Mesh mesh, string shader)
    {
        // Each haze gets a material of its own, since the puffs share a mesh but fade separately.
        var haze = mesh.AsObject(name, new Material(name, shader) { IsTransparent = true }, castsShadow: false);
        haze.IsActive = false;
        return haze.Get<MeshRenderer>();
    }

    sealed class Puff(MeshRenderer look)
    {
        Vector3 m_from;
        /// <summary>
        /// An age of 1 means finished, so a puff stays hidden until it is started.
        /// </summary>
        float m_age = 1;

        public MeshRenderer Look => look;

        public void Start(Vector3 from) => (m_from, m_age) = (from, 0);

        public void Drift()
        {
            m_age += Time.Delta / PUFF_SECONDS;
            look.Owner.IsActive = m_age < 1;
            if (m_age >= 1)
                return;
            // The sway grows from nothing with age, and the starting x shifts its phase so that
            // puffs don't swing together.
            var sway = 5 * m_age * MathF.Sin(m_from.X + 5 * m_age);
            look.Owner.LocalPosition = m_from + new Vector3(sway, 52 * m_age, 20 * m_age);
            look.Owner.LocalScale = new Vector3(1, 1.5f, 1) * (6 + 11 * m_age);
            // Fades in over the first sixth of its life, a quarter of a second, while fading out
            // all along: the alpha peaks at 5/6 and is 0.5 halfway.
            look.Material!.Colour = Colour.White with { A = Math.Min(m_age * 6, 1) * (1 - m_age) };
        }
    }
}
