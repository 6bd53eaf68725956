/*
 * Registers the cake designs as resources and builds the scene objects for dough, oven, trays,
 * knife and table. The catalogues hold designs by name only, and CakePattern.Register files the
 * matching guides and templates under the same ids. The tray loader gets templates for the tins
 * and for the terrain dough, which in turn holds the templates for its surfaces and icing.
 */
using VLCore.UI;

namespace Frostivo.Content;

/// <summary>All that takes a cake from the first squeeze of dough to its plate.</summary>
public static class DoughContent
{
    /// <summary>
    /// One piece of cake, with no mesh of its own yet. Being kinematic, it isn't moved by forces,
    /// and its mass matters only once that is turned off. The tag is the one that CakeCube names,
    /// as the knife's is.
    /// </summary>
    static readonly Template<MeshRenderer> s_surface = new(() =>
        new SceneObject("Cake") { Tag = CakeCube.CAKE_TAG, Layer = Layer.Named(Sprinkle.DOUGH_LAYER) }.With(
            new MeshRenderer(),
            new MeshCollider(),
            new Body
            {
                IsKinematic = true,
                Mass = 0.11f,
                Friction = 0.25f,
                Bounciness = 0.35f,
            },
            new Sliceable(),
            new CakeCube(),
            new TumblingCube()
        )
    );

    public static void Register()
    {
        // This files only functions that build, so no picture is painted here and going through
        // the whole catalogue is cheap.
        foreach (var pattern in CakePatterns.All)
            pattern.Register();
    }

    public static IEnumerable<SceneObject> Build()
    {
        // The oven comes first because the bake clip writes to its heat.
        var oven = Oven.Build();
        return [Catalogues(), Baking.Build(oven), oven.Owner, Trays(), CakeKnife.Build(), Table()];
    }

    static SceneObject Catalogues() =>
        new SceneObject("Dough catalogues").With(
            new MaterialLoader
            {
                m_trays =
                [
                    .. Doughs.All.Select(dough => new MaterialLoader.MaterialConfig
                    {
                        m_name = dough.Id,
                        m_material = dough.Material,
                    }),
                ],
                m_backUpMat = Doughs.All[0].Material,
            },
            new TerrainTemplateLoader
            {
                m_templates =
                [
                    .. CakePatterns.All.Select(p => new TerrainTemplateLoader.TemplateConfig { m_name = p.Id }),
                ],
                m_backUpPattern = new() { m_name = Outlines.Round.TemplateId },
            }
        );

    static SceneObject Trays()
    {
        // Trays hang this far above their spawn point, and stand on the worktop.
        var spawnPoint = new SceneObject("Tray spawn point").At(0, -TrayLoader.TERRAIN_TRAY_Y_OFFSET, 0);
        // The slide and the turn both take 0.36 seconds, so they end together. They act on the
        // spawn point, and so carry along whatever hangs from it.
        var animator = new Animator(
            new Clip(TrayLoader.ANIM_NULL),
            new Clip(TrayLoader.ANIM_TRAYEXIT)
                .Move(spawnPoint, Keys.From(Vector3.Zero).To(new Vector3(-140, 0, 0), 0.36f, Ease.In))
                .Turn(spawnPoint, Keys.From(Vector3.Zero).To(new Vector3(0, -25, 0), 0.36f, Ease.In))
        );
        // The backup tin belongs to the round outline, as the backup pattern in Catalogues does,
        // so the two fit each other; First throws if no tin has that id. TerrainDough is passed as
        // a method, so the cake that Baking animates is not built here.
        var loader = new TrayLoader
        {
            m_trays = [.. Tin.All.Select(tin => tin.ToConfig())],
            m_backUpTray = Tin.All.First(tin => tin.Id == Outlines.Round.TrayId).Template,
            m_traySpawnPoint = spawnPoint,
            m_animator = new UIAnimator(animator),
            m_terrainDoughPrefab = new(TerrainDough),
        };
        return new SceneObject("Trays").With(animator, loader.m_animator, loader).With(spawnPoint);
    }

    static SceneObject TerrainDough()
    {
        var surfaces = new SceneObject("Surfaces").At(0, 0, 0, turn: 180);
        return new SceneObject("Terrain dough")
            .With(
                new CubeSlicer { m_cubeSize = 8, m_gridSize = 36 },
                new TerrainDough
                {
                    m_surfacePrefab = s_surface,
                    m_surfaceParent = surfaces,
                    // A dome, whose foot eases out so that the grid's steps don't show along it.
                    m_holeCrossSection = Curve.Smooth((0, 1), (0.3f, 0.94f), (0.6f, 0.72f), (0.8f, 0.42f), (1, 0)),
                    m_terrainIcingPrefab = IcingSurfaces.Template,
                },
                new TerrainDeformerManager { m_minDistanceBetweenDeformers = 2.5f, m_flowRate = 4400 }
            )
            .With(surfaces);
    }

    /// <summary>What spilt dough and flying cubes land on.</summary>
    static SceneObject Table() =>
        new SceneObject("Table").With(new BoxCollider { Centre = new(0, -20, 0), Size = new(500, 40, 500) });
}
